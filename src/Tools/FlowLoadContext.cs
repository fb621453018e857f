using System.Reflection;
using System.Runtime.Loader;

namespace Velto.Tools;

/// <summary>
/// Loads the probed copy of the game, and this tool again beside it so that its flow script
/// plays the probed game; the engine, the platform and the libraries are shared with the caller.
/// </summary>
internal sealed class FlowLoadContext(byte[] game) : AssemblyLoadContext("flows", isCollectible: true)
{
    private const string GameName = "Velto.Game";
    private Assembly? loaded;

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        if (assemblyName.Name != GameName) return null;
        using var image = new MemoryStream(game);
        return loaded ??= LoadFromStream(image);
    }
}
