namespace Velto.Engine;

/// <summary>
/// Marks a host lays over a surface's colour so that surfaces told apart by colour alone can be
/// told apart without it too (colour-blind players): light dots, stripes across, or diagonals.
/// </summary>
public enum SurfacePattern
{
    None = 0,
    Dots = 1,
    Stripes = 2,
    Diagonals = 3,
}
