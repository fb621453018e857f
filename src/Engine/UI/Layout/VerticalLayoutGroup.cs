namespace Velto.Engine;

/// <summary>Lays the children out top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override void Arrange() => ArrangeAlong(horizontal: false);
}
