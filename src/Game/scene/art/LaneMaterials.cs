/// <summary>
/// The lane surfaces: open lanes are green, blue and red from left to right, closed lanes grey.
/// Each open lane also carries its own pattern (dots, stripes, diagonals), shown on its answer
/// box too, since green and red look alike to many colour-blind players.
/// They are shared by every lane; a renderer that needs its own tint reads <c>material</c>, which copies.
/// </summary>
internal static class LaneMaterials
{
    public static readonly Material Green = new("LaneGreen", Color.Html("#5BCB6B")) { pattern = SurfacePattern.Dots };
    public static readonly Material Blue = new("LaneBlue", Color.Html("#4A9EF2")) { pattern = SurfacePattern.Stripes };
    public static readonly Material Red = new("LaneRed", Color.Html("#F2605C")) { pattern = SurfacePattern.Diagonals };
    public static readonly Material Gray = new("LaneGray", Color.Html("#A9AEB8"));

    /// <summary>The open material of a lane by its number: 0 left, 1 middle, 2 right.</summary>
    public static Material Open(int lane) => lane switch
    {
        0 => Green,
        1 => Blue,
        _ => Red,
    };
}
