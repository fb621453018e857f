/// <summary>A panel with areas that are scaled down on very tall screens.</summary>
internal interface ITallScreenLayout
{
    IEnumerable<Transform> TallScreenAreas { get; }
}
