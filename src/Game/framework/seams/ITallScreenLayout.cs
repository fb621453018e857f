/// <summary>A panel with areas that are scaled down on very tall screens.</summary>
public interface ITallScreenLayout
{
    IEnumerable<Transform> TallScreenAreas { get; }
}
