namespace Velto.Engine;

/// <summary>The live virtual cameras of one world and the stamp handed to the next one activated.</summary>
internal sealed class VirtualCameraSet
{
    public readonly List<VirtualCamera> live = new();
    public long nextStamp;
}
