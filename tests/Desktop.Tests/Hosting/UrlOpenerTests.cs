/*
 * Checks the process start data built for opening a link, without starting anything. Only absolute
 * http and https addresses get past StartInfoFor; the rest give null.
 */
using Velto.Desktop.Hosting;

namespace Velto.Desktop.Tests.Hosting;

public class UrlOpenerTests
{
    /// <summary>
    /// The last row holds a web address, but behind a leading option; the whole text has to be an
    /// address, not just part of it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("www.example.com")]
    [InlineData("/bin/sh")]
    [InlineData("-e http://example.com")]
    public void Refuses_anything_but_web_addresses(string? url) =>
        Assert.Null(UrlOpener.StartInfoFor(url, DesktopPlatform.Unix));

    [Theory]
    [InlineData(DesktopPlatform.Unix, "xdg-open")]
    [InlineData(DesktopPlatform.MacOS, "open")]
    [InlineData(DesktopPlatform.Windows, "explorer")]
    public void Opens_web_addresses_with_the_platform_opener_without_a_shell(DesktopPlatform platform, string opener)
    {
        var start = UrlOpener.StartInfoFor("https://example.com/rate?app=velto", platform);
        Assert.NotNull(start);
        Assert.Equal(opener, start!.FileName);
        Assert.False(start.UseShellExecute);
        // ArgumentList hands the address to the opener as one argument, with no quoting to get
        // wrong.
        Assert.Equal(["https://example.com/rate?app=velto"], start.ArgumentList);
    }

    [Fact]
    public void Shell_characters_stay_inside_the_one_escaped_argument()
    {
        var start = UrlOpener.StartInfoFor("http://example.com/a b;rm -rf ~|x`y`", DesktopPlatform.Unix);
        Assert.NotNull(start);
        string arg = Assert.Single(start!.ArgumentList);
        Assert.StartsWith("http://example.com/", arg, StringComparison.Ordinal);
        Assert.DoesNotContain(' ', arg);
        Assert.DoesNotContain('`', arg);
        // Process.Start refuses start data that fills both Arguments and ArgumentList, so the
        // plain string must stay empty.
        Assert.Equal("", start.Arguments);
    }
}
