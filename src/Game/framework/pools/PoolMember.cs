/// <summary>Marks a copy made by a <see cref="TemplatePool"/>: which template it is a copy of, and whether it waits as a spare.</summary>
internal class PoolMember : Component
{
    public Template? template;
    public bool spare;

    private IReusable[]? parts;

    /// <summary>Resets every component of the copy that changes in play; those of copies pooled on their own (pick-ups on a piece) are theirs to reset.</summary>
    public void ResetForReuse()
    {
        parts ??= OwnParts();
        foreach (IReusable part in parts) part.ResetForReuse();
    }

    // Found once, at the first give-back: the copy's tree does not change shape in play.
    private IReusable[] OwnParts()
    {
        var own = new List<IReusable>();
        foreach (IReusable part in GetComponentsInChildren<IReusable>(true))
            if (part is Component c && ReferenceEquals(c.GetComponentInParent<PoolMember>(), this)) own.Add(part);
        return [.. own];
    }
}
