/// <summary>
/// Copies of templates kept for reuse, one stack per template, so that laying a track piece or
/// a pick-up at a gate builds nothing once the first level has filled the stacks. Spare copies
/// wait inactive under one hidden root object; a copy given back is reset by its owner first.
/// </summary>
internal sealed class TemplatePool
{
    private static readonly WorldLocal<TemplatePool> current = new();

    private readonly Dictionary<Template, Stack<GameObject>> spare = new();
    private GameObject? holder;

    /// <summary>The pool of the current world.</summary>
    public static TemplatePool Current => current.Value ??= new TemplatePool();

    /// <summary>The hidden root the spare copies wait under, if any copy was given back yet.</summary>
    public Transform? SpareRoot => holder.IfAlive()?.transform;

    /// <summary>Spare copies of a template waiting to be taken.</summary>
    public int SpareCount(Template template) => spare.TryGetValue(template, out Stack<GameObject>? stack) ? stack.Count : 0;

    /// <summary>A copy of the template placed as <see cref="EngineObject.Instantiate(Template, Vector3, Quaternion, Transform?)"/> places a new one.</summary>
    public GameObject Take(Template template, Vector3 position, Quaternion rotation, Transform parent)
    {
        if (TakeSpare(template) is { IsAlive: true } copy)
        {
            copy.transform.SetParent(parent, true);
            copy.transform.position = position;
            copy.transform.rotation = rotation;
            copy.SetActive(true);
            return copy;
        }
        return Member(EngineObject.Instantiate(template, position, rotation, parent), template);
    }

    /// <summary>A copy of the template placed as <see cref="EngineObject.Instantiate(Template, Transform?)"/> places a new one: its own pose, under the parent.</summary>
    public GameObject Take(Template template, Transform parent)
    {
        if (TakeSpare(template) is { IsAlive: true } copy)
        {
            copy.transform.SetParent(parent, false);
            copy.SetActive(true);
            return copy;
        }
        return Member(EngineObject.Instantiate(template, parent), template);
    }

    private GameObject? TakeSpare(Template template)
    {
        if (!spare.TryGetValue(template, out Stack<GameObject>? stack)) return null;
        while (stack.Count > 0)
        {
            GameObject copy = stack.Pop();
            if (!copy) continue;
            copy.GetComponent<PoolMember>()!.spare = false;
            return copy;
        }
        return null;
    }

    private static GameObject Member(GameObject made, Template template)
    {
        made.AddComponent<PoolMember>().template = template;
        return made;
    }

    /// <summary>
    /// Builds spare copies until the template has <paramref name="count"/> of them waiting, when a
    /// level is built rather than when they are needed. A spare is built inactive: it wakes, as a
    /// new copy does, the first time it is taken.
    /// </summary>
    public void Stock(Template template, int count, Action<GameObject>? prepare = null)
    {
        while (SpareCount(template) < count)
        {
            GameObject made = EngineObject.Instantiate(template, Holder());
            prepare?.Invoke(made);
            PoolMember member = made.AddComponent<PoolMember>();
            member.template = template;
            member.spare = true;
            made.SetActive(false);
            Spares(template).Push(made);
        }
    }

    /// <summary>Puts a copy taken from this pool away; a copy already put away, or one the pool did not make, is left alone.</summary>
    public bool Give(GameObject copy)
    {
        if (!copy || copy.GetComponent<PoolMember>() is not { spare: false } member || member.template is null) return false;
        member.spare = true;
        copy.SetActive(false);
        member.ResetForReuse();
        copy.transform.SetParent(Holder(), true);
        Spares(member.template).Push(copy);
        return true;
    }

    /// <summary>Destroys the spare copies of a template that will not be wanted again.</summary>
    public void Discard(Template template)
    {
        if (!spare.TryGetValue(template, out Stack<GameObject>? stack)) return;
        while (stack.Count > 0)
        {
            GameObject copy = stack.Pop();
            if (copy) EngineObject.Destroy(copy);
        }
    }

    /// <summary>Destroys every spare copy, for when the templates themselves are made again.</summary>
    public void DiscardAll()
    {
        foreach (Template template in spare.Keys) Discard(template);
    }

    private Stack<GameObject> Spares(Template template)
    {
        if (!spare.TryGetValue(template, out Stack<GameObject>? stack)) spare[template] = stack = new Stack<GameObject>();
        return stack;
    }

    // Made on the first give-back and again if a scene load took it away, with whatever waited under it.
    private Transform Holder()
    {
        if (holder is { IsAlive: true } kept) return kept.transform;
        spare.Clear();
        holder = new GameObject("Pool");
        holder.SetActive(false);
        return holder.transform;
    }
}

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
