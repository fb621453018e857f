namespace Velto.Desktop.Audio;

/// <summary>Every sound of the game as samples, made off the main thread while the window opens.</summary>
internal sealed class SoundBank
{
    private SoundBank(Dictionary<string, float[]> effects, float[] music)
    {
        Effects = effects;
        Music = music;
    }

    /// <summary>Effects by cue name.</summary>
    public Dictionary<string, float[]> Effects { get; }

    public float[] Music { get; }

    public static SoundBank Build()
    {
        var effects = new Dictionary<string, float[]>(StringComparer.Ordinal);
        foreach (SoundCue cue in Enum.GetValues<SoundCue>()) effects[SoundManager.NameOf(cue)] = SoundRecipes.For(cue);
        return new SoundBank(effects, MusicLoop.Build());
    }
}
