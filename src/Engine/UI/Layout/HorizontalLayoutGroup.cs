namespace Velto.Engine;

/// <summary>Lays the children out left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override void Arrange() => ArrangeAlong(horizontal: true);
}
