/// <summary>Marks which part of a sign this object is.</summary>
public class SignChanger : Component
{
    public int partIndex;
}
