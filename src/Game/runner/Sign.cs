/// <summary>The gate at the end of a track piece.</summary>
public class Sign : Component
{
    /// <summary>The piece this gate built ahead, if any.</summary>
    public GameObject? newPart;
}
