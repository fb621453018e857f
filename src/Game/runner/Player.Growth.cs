/// <summary>Growing up at a gate: the models that may be put on are ready before it, and a new one springs in.</summary>
public partial class Player
{
    private FamilyWardrobe? wardrobe;
    private int familyChangedAt = -1;

    // The springy scale-up of a model just put on, made once for whichever model grows.
    private Tweener<Vector3>? growIn;
    private Transform? growing;

    /// <summary>
    /// Has the pool hold the models the family may need next, built asleep so that they wake as
    /// new copies do. Made with the level, and again in the frame after the family changed.
    /// </summary>
    public void PrepareGrowth()
    {
        familyChangedAt = -1;
        // Models are put on and the old ones leave at the end of the frame: room for both at once.
        transform.ReserveChildren(transform.childCount + children.Count + 3);
        // A baby born at a gate joins lists that already have a place for every child slot.
        children.EnsureCapacity(childPositions.Length);
        childrenPerson.EnsureCapacity(childPositions.Length);
        childrenAges.EnsureCapacity(childPositions.Length);
        if (growIn is null)
        {
            GrowIn(transform, transform.localScale);
            growIn!.Kill();
        }
        (wardrobe ??= new FamilyWardrobe(this)).Stock();
    }

    private void GrowIn(Transform model, Vector3 size)
    {
        growing = model;
        growIn ??= Tween.To(() => growing!.localScale, v => growing!.localScale = v, size, 1f).SetEase(Ease.OutElastic);
        growIn.SetTarget(model).Replay(size);
    }

    /// <summary>Prepares the models in the next frame: a level's build has enough to do in its own.</summary>
    public void PrepareGrowthSoon() => familyChangedAt = Time.frameCount;

    // A partner, a baby or a grown-up model was just put on: what may come next is built a frame later, away from the gate.
    private void FamilyChanged() => familyChangedAt = Time.frameCount;

    private void PrepareAfterFamilyChanged()
    {
        if (familyChangedAt >= 0 && Time.frameCount > familyChangedAt) PrepareGrowth();
    }
}
