/*
 * Keeps effects and music volumes in two separate lists, each in call order, so the order between
 * an effect and a volume change is not recorded.
 */
namespace Velto.Game.Tests.support;

/// <summary>A loudspeaker that writes down what it was asked to play.</summary>
internal sealed class RecordingAudio : IAudioOutput
{
    public List<(string name, float volume)> Effects { get; } = new();
    public List<float> MusicVolumes { get; } = new();

    public IEnumerable<string> Names => Effects.Select(e => e.name);

    public void PlayEffect(string name, float volume) => Effects.Add((name, volume));

    public void SetMusicVolume(float volume) => MusicVolumes.Add(volume);

    /// <summary>
    /// Replaces the world's audio output, so only calls made after this are recorded.
    /// </summary>
    public static RecordingAudio On(World world)
    {
        var audio = new RecordingAudio();
        world.App.Audio = audio;
        return audio;
    }
}
