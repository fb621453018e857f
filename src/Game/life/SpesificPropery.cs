/// <summary>Tag of a choice-tree answer.</summary>
public enum SpesificPropery
{
    Empty = 0,
    Child = 1,
    TwoChild = 2,
    ThreeChild = 3,
    Spouse = 4,
}
