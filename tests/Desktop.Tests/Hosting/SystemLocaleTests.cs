/*
 * Pins how the player's locale is picked from LANGUAGE, LC_ALL, LC_MESSAGES and LANG, in that
 * order, passing over empty, C and POSIX values.
 */
using Velto.Desktop.Hosting;

namespace Velto.Desktop.Tests.Hosting;

public class SystemLocaleTests
{
    [Theory]
    [InlineData(null, null, null, "zh_CN.UTF-8", "zh_CN.UTF-8")]
    [InlineData("zh_TW:en", "en_US.UTF-8", null, "en_US.UTF-8", "zh_TW")]
    [InlineData("", "C.UTF-8", "zh_CN.UTF-8", "en_GB.UTF-8", "zh_CN.UTF-8")]
    [InlineData(null, "POSIX", null, "C", "")]
    [InlineData(null, null, null, null, "")]
    public void The_first_variable_naming_a_real_locale_wins(string? language, string? all, string? messages, string? lang, string expected)
    {
        var env = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The indexer throws on an unknown key, so asking for a fifth variable would fail the
        // test.
        Assert.Equal(expected, SystemLocale.FromEnvironment(name => env[name]));
    }
}
