namespace Velto.Engine;

/// <summary>A picture a camera draws into, shown elsewhere by a raw image.</summary>
public sealed class RenderTexture
{
    private static int nextId;

    public RenderTexture(int width, int height)
    {
        this.width = width;
        this.height = height;
        id = Interlocked.Increment(ref nextId);
    }

    public int width { get; }
    public int height { get; }
    public int id { get; }
    public string name { get; set; } = "";
}
