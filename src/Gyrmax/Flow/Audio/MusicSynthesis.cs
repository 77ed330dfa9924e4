using Gyrmax.Engine.Audio;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// A <see cref="MusicTheme"/> turned into its looping clip one bar at a time: a soft chord per bar, a bass on the strong
/// beats, the tune on top.
/// </summary>
/// <remarks>Touches nothing but the theme and its own samples, so a worker thread may run it.</remarks>
public sealed class MusicSynthesis
{
    private readonly MusicTheme _theme;
    private readonly float[] _samples;
    private readonly float _beat;
    private readonly float _bar;
    private int _nextBar;
    private int _nextMelodyStep;

    /// <exception cref="ContentException">A theme that cannot make a tune.</exception>
    public MusicSynthesis(MusicTheme theme)
    {
        MusicSynth.Validate(theme);
        _theme = theme;
        _beat = 60f / theme.tempo;
        _bar = _beat * theme.beatsPerBar;
        _samples = new float[(int)(_bar * theme.chords.Length * theme.sampleRate)];
    }

    /// <summary>The finished clip, once <see cref="Step"/> has answered true.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>Writes the next bar; true once the clip is finished.</summary>
    public bool Step()
    {
        if (Clip is not null)
        {
            return true;
        }

        int rate = _theme.sampleRate;
        int b = _nextBar++;
        float start = b * _bar;
        foreach (int note in _theme.chords[b])
        {
            MusicSynth.Add(_samples, rate, start, _bar, note, _theme.pad);
        }

        // The chord's root under the first and the middle beat.
        int root = _theme.chords[b].Min();
        int half = Math.Max(1, _theme.beatsPerBar / 2);
        for (int beatIndex = 0; beatIndex < _theme.beatsPerBar; beatIndex += half)
        {
            MusicSynth.Add(_samples, rate, start + (beatIndex * _beat), _beat * half, root, _theme.bass);
        }

        AddMelodyUntil(b + 1 == _theme.chords.Length ? float.MaxValue : start + _bar);
        if (_nextBar < _theme.chords.Length)
        {
            return false;
        }

        SoundSynth.Normalize(_samples, _theme.peak);
        Clip = new AudioClip("music", _samples, rate);
        return true;
    }

    // The tune's notes that start before the given time and are not written yet.
    private void AddMelodyUntil(float end)
    {
        if (_theme.melody.Length == 0)
        {
            return;
        }

        float step = _beat / _theme.melodyStepsPerBeat;
        int steps = (int)Math.Round(_bar * _theme.chords.Length / step);
        for (; _nextMelodyStep < steps && _nextMelodyStep * step < end; _nextMelodyStep++)
        {
            int note = _theme.melody[_nextMelodyStep % _theme.melody.Length];
            if (note >= 0)
            {
                MusicSynth.Add(_samples, _theme.sampleRate, _nextMelodyStep * step, step * 2f, note, _theme.lead);
            }
        }
    }
}
