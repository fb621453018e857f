/// <summary>Small acts on a character model and what it holds: an animation trigger, a drawing layer.</summary>
public static class ModelTriggers
{
    public static void Fire(Animator? animator, string trigger)
    {
        if (animator) animator!.SetTrigger(trigger);
    }

    /// <summary>Fires the trigger on the model's animator, wherever in the model it sits.</summary>
    public static void Fire(GameObject? model, string trigger)
    {
        if (model) Fire(model!.GetComponentInChildren<Animator>(), trigger);
    }

    /// <summary>Puts an object and all that it holds on a layer.</summary>
    public static void SetLayer(GameObject? obj, int layer)
    {
        if (!obj) return;
        obj!.layer = layer;
        Transform t = obj.transform;
        for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i).gameObject, layer);
    }
}
