/// <summary>
/// The one gate for sound: plays the cue's effect at the effects volume unless the save file's
/// `muteSFX` is on, and keeps the music loop at the music volume of the preferences.
/// </summary>
public class SoundManager : Singleton<SoundManager>
{
    private static readonly string[] Names = CueNames();

    private PreferencesManager? listened;

    /// <summary>Plays a cue through the scene's sound manager; nothing when there is none.</summary>
    public static void Play(SoundCue cue)
    {
        if (Exists && Instance) Instance.PlayEffect(cue);
    }

    public static string NameOf(SoundCue cue) => Names[(int)cue];

    public override void Start()
    {
        listened = PreferencesManager.Instance;
        listened.changed += ApplyMusicVolume;
        ApplyMusicVolume();
    }

    public void PlayEffect(SoundCue cue)
    {
        IAudioOutput? output = World.App.Audio;
        if (output is null || Muted) return;
        float volume = PreferencesManager.Instance.GetEffectsVolume();
        if (volume > 0f) output.PlayEffect(Names[(int)cue], volume);
    }

    public void ApplyMusicVolume()
    {
        float volume = PreferencesManager.Instance.GetMusicVolume();
        World.App.Audio?.SetMusicVolume(volume);
    }

    public override void OnDestroy()
    {
        if (listened is { IsAlive: true }) listened.changed -= ApplyMusicVolume;
        // A second manager that gave way to the first must not silence its music.
        if (ReferenceEquals(Instance, this)) World.App.Audio?.SetMusicVolume(0f);
    }

    private static bool Muted => DataManager.Instance.GetMuteSFX();

    private static string[] CueNames()
    {
        SoundCue[] cues = Enum.GetValues<SoundCue>();
        var names = new string[cues.Length];
        foreach (SoundCue cue in cues) names[(int)cue] = cue.ToString();
        return names;
    }
}
