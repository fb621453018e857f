public partial class Sign
{
    /// <summary>The lane of a piece the runner passed its gate on.</summary>
    public enum WhichSideOfPart
    {
        Null = 0,
        Right = 1,
        Left = 2,
        Middle = 3,
    }
}
