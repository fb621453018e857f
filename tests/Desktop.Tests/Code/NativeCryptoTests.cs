namespace Velto.Desktop.Tests.Code;

public class NativeCryptoTests
{
    // The crypto library calls OpenSSL on Linux, and a system without libssl aborts the game at
    // its first hash: none of the shipped assemblies may call it directly.
    [Theory]
    [InlineData(typeof(Velto.Desktop.Text.FontAtlasCache))]
    [InlineData(typeof(VeltoGame))]
    [InlineData(typeof(Velto.Platform.RemoteConfigService))]
    [InlineData(typeof(Velto.Engine.World))]
    public void A_shipped_assembly_does_not_use_the_native_crypto_library(Type inAssembly)
    {
        string[] references = [.. inAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "")];
        Assert.DoesNotContain("System.Security.Cryptography", references);
    }
}
