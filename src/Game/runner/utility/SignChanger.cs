/// <summary>Marks which part of a sign this object is.</summary>
internal class SignChanger : Component
{
    public int partIndex;
}
