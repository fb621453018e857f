using System.Collections;

/// <summary>
/// A self-running lottery over a grid of slots: the highlight jumps from slot to slot, never
/// twice in a row on the same one, each wait a step longer, and stays on the last slot.
/// </summary>
internal class GridLottery : Component
{
    public List<GameObject> slots = new();
    public int countAmount = 25;
    public float countDuration = 5f;
    public Material? highlightMaterial;
    public float countInterval;
    public float intervalFrac;
    public Material? originalMaterial;
    public int prevSlotIndex;
    public int slotIndex;

    public override void Start()
    {
        if (slots.Count < 2)
        {
            Debug.LogWarning($"GridLottery on '{name}' needs at least two slots; it has {slots.Count}");
            return;
        }
        // The waits grow by one step per jump and add up to the whole duration.
        intervalFrac = countDuration / (countAmount * 0.5f * (countAmount + 1));
        originalMaterial = Renderer(0).IfAlive()?.sharedMaterial;
        StartCoroutine(RunLottery());
    }

    public IEnumerator RunLottery()
    {
        for (int i = 0; i < countAmount; i++)
        {
            for (int s = 0; s < slots.Count; s++) SetMaterial(s, originalMaterial);
            slotIndex = Random.Range(0, slots.Count);
            if (slotIndex == prevSlotIndex) slotIndex = slotIndex == slots.Count - 1 ? slotIndex - 1 : slotIndex + 1;
            prevSlotIndex = slotIndex;
            SetMaterial(slotIndex, highlightMaterial);
            countInterval += intervalFrac;
            yield return new WaitForSeconds(countInterval);
        }
    }

    /// <summary>What the chosen slot unlocks is not decided yet.</summary>
    public static void UnlockSlot()
    {
    }

    private void SetMaterial(int index, Material? material)
    {
        MeshRenderer? r = Renderer(index);
        if (r is { IsAlive: true } && material is not null) r.sharedMaterial = material;
    }

    private MeshRenderer? Renderer(int index) =>
        slots[index] is { IsAlive: true } slot ? slot.GetComponent<MeshRenderer>().IfAlive() ?? slot.GetComponentInChildren<MeshRenderer>() : null;
}
