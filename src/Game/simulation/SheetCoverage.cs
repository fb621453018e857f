/// <summary>How many of a sheet's rows a simulation asked at least once.</summary>
public sealed class SheetCoverage
{
    public string Sheet { get; set; } = "";
    public int Rows { get; set; }
    public int Asked { get; set; }
}
