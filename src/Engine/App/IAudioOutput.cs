namespace Velto.Engine;

/// <summary>
/// The host's loudspeaker: plays short effects by name and keeps one music loop going.
/// Volumes run from 0 (silent) to 1; a host without a sound device leaves this unset.
/// </summary>
public interface IAudioOutput
{
    void PlayEffect(string name, float volume);

    /// <summary>0 silences the music loop; anything above lets it play at that volume.</summary>
    void SetMusicVolume(float volume);
}
