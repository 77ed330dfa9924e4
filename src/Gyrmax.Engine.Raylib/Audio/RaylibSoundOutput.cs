/*
 * Plays sound effects and one music track through raylib, converting clips to 16-bit sounds on
 * first use. PlaySound and PlayMusic both go through Upload, which caches the native sound until
 * Dispose. Looping is done by Update, which must be called regularly because it restarts a
 * finished track. Without a device both play methods return early, so nothing is uploaded and the
 * music state stays off.
 */
using System.Runtime.InteropServices;
using Gyrmax.Engine.Audio;
using Raylib_cs;

namespace Gyrmax.Engine.Raylib.Audio;

/// <summary>Plays clips through raylib's audio device; each clip is uploaded once and kept. Silent when no device opens.</summary>
public sealed unsafe class RaylibSoundOutput : ISoundOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly bool _ready;
    private Sound _music;
    /// <summary>
    /// Set by PlayMusic and cleared by StopMusic, not by the track's end; it can be true only with
    /// a ready device, so the other music methods need no check of their own.
    /// </summary>
    private bool _musicPlaying;
    private bool _musicLoop;

    /// <summary>Opens the default output; a machine without one gets a silent device.</summary>
    public RaylibSoundOutput()
    {
        Raylib_cs.Raylib.InitAudioDevice();
        _ready = Raylib_cs.Raylib.IsAudioDeviceReady();
    }

    /// <summary>Whether a real output device is open.</summary>
    public bool IsReady => _ready;

    public void PlaySound(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_ready)
        {
            return;
        }

        // A clip has one cached Sound, so playing it again restarts it instead of layering a
        // second copy, and the new volume applies to that shared sound.
        Sound sound = Upload(clip);
        Raylib_cs.Raylib.SetSoundVolume(sound, volume);
        Raylib_cs.Raylib.PlaySound(sound);
    }

    public void PlayMusic(AudioClip clip, float volume, bool repeat)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_ready)
        {
            return;
        }

        // Must come before _music is overwritten, or the old track would play on with nothing left
        // to stop it.
        StopMusic();
        _music = Upload(clip);
        _musicLoop = repeat;
        _musicPlaying = true;
        Raylib_cs.Raylib.SetSoundVolume(_music, volume);
        Raylib_cs.Raylib.PlaySound(_music);
    }

    public void SetMusicVolume(float volume)
    {
        if (_musicPlaying)
        {
            Raylib_cs.Raylib.SetSoundVolume(_music, volume);
        }
    }

    public void StopMusic()
    {
        if (_musicPlaying)
        {
            Raylib_cs.Raylib.StopSound(_music);
            _musicPlaying = false;
        }
    }

    public void Update()
    {
        if (_musicPlaying && _musicLoop && !Raylib_cs.Raylib.IsSoundPlaying(_music))
        {
            Raylib_cs.Raylib.PlaySound(_music);
        }
    }

    public void Dispose()
    {
        // Sounds are unloaded while the device is still open; without a device the cache is empty.
        foreach (Sound sound in _sounds.Values)
        {
            Raylib_cs.Raylib.UnloadSound(sound);
        }

        _sounds.Clear();
        if (_ready)
        {
            Raylib_cs.Raylib.CloseAudioDevice();
        }
    }

    private Sound Upload(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out Sound sound))
        {
            return sound;
        }

        float[] samples = clip.Samples;
        short* pcm = (short*)NativeMemory.Alloc((nuint)(samples.Length * sizeof(short)));
        try
        {
            for (int i = 0; i < samples.Length; i++)
            {
                // Clamping keeps the cast in range: 0.5 becomes 16383, 1.5 becomes 32767 and -1
                // becomes -32767.
                pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            }

            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = pcm,
            };
            // raylib copies the samples into its own buffer, so the temporary memory can be freed
            // right after, also when loading throws.
            sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(pcm);
        }

        _sounds[clip] = sound;
        return sound;
    }
}
