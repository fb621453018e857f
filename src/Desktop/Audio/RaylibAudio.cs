using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Audio;

/// <summary>
/// The loudspeaker through raylib's audio: every effect and the music loop are made at start-up
/// (<see cref="SoundBank"/>), no sound files involved.
/// </summary>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly Dictionary<string, Sound> effects = new(StringComparer.Ordinal);
    private Sound music;
    private float musicVolume;

    private RaylibAudio()
    {
    }

    /// <summary>The sound device with every sound loaded, or null (and one log line) when there is no device.</summary>
    public static RaylibAudio? Open(Action<string> log, Task<SoundBank> sounds)
    {
        // Its own warning says what the line below says.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        using (new QuietStandardError()) RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsAudioDeviceReady())
        {
            log("No sound device found: the game runs without sound");
            return null;
        }
        var clock = Stopwatch.StartNew();
        var audio = new RaylibAudio();
        SoundBank bank = sounds.GetAwaiter().GetResult();
        foreach ((string name, float[] samples) in bank.Effects) audio.effects[name] = Load(samples);
        audio.music = Load(bank.Music);
        log(FormattableString.Invariant($"Sound on: {audio.effects.Count} effects and a {MusicLoop.Length:F0} s music loop loaded in {clock.ElapsedMilliseconds} ms"));
        return audio;
    }

    public void PlayEffect(string name, float volume)
    {
        if (!effects.TryGetValue(name, out Sound sound)) return;
        RL.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(sound);
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = Math.Clamp(volume, 0f, 1f);
        RL.SetSoundVolume(music, musicVolume);
        if (musicVolume <= 0f) RL.StopSound(music);
        else Update();
    }

    /// <summary>Once a frame: starts the music loop again when it has run out.</summary>
    public void Update()
    {
        if (musicVolume > 0f && !RL.IsSoundPlaying(music)) RL.PlaySound(music);
    }

    public void Dispose()
    {
        foreach (Sound s in effects.Values) RL.UnloadSound(s);
        effects.Clear();
        RL.UnloadSound(music);
        RL.CloseAudioDevice();
    }

    private static Sound Load(float[] samples)
    {
        Wave wave = RL.LoadWaveFromMemory(".wav", WavFile.Encode(samples, Synth.SampleRate));
        Sound sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        return sound;
    }
}
