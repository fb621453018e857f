namespace Velto.Desktop.Hosting;

/// <summary>Where one displayed frame's time went, in seconds, and what it asked of the GPU.</summary>
internal struct FrameTiming
{
    /// <summary>When the frame began (stopwatch ticks).</summary>
    public long Started;

    /// <summary>Input, the automatic player and the world's step.</summary>
    public double Step;

    /// <summary>Cameras, render textures and the 3D passes (command submission; software GL rasterises later).</summary>
    public double Scene3D;

    /// <summary>Collecting the UI model's draw commands and drawing them.</summary>
    public double Ui;

    /// <summary>Ending the frame: the buffer swap, where software OpenGL does most of its work.</summary>
    public double Swap;

    /// <summary>CPU time of the main thread in the 3D part and in the whole frame (benchmark runs on Linux; 0 elsewhere).</summary>
    public double Scene3DCpu;

    public double FrameCpu;

    /// <summary>Draw calls the 3D renderer issued this frame.</summary>
    public int DrawCalls;

    /// <summary>Vertices the 3D renderer transformed on the CPU this frame.</summary>
    public int CpuVertices;

    /// <summary>Vertices drawn from meshes uploaded earlier (baked groups, generated meshes).</summary>
    public int MeshVertices;

    public readonly double Total => Step + Scene3D + Ui + Swap;
}
