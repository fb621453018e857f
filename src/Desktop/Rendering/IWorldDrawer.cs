namespace Velto.Desktop.Rendering;

/// <summary>Extra 3D content drawn inside each camera's pass, into the shared primitive batch.</summary>
internal interface IWorldDrawer
{
    void Draw(World world, Camera camera, PrimitiveBatch batch);
}
