using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

namespace Zentrib.Common;

/// <summary>
/// Bounces the dots (by default the object's children) one after another in an endless loop, as a loading
/// indicator; every dot's cycle lasts the same time, so the stagger holds for ever.
/// </summary>
public sealed class DotDotDot : Behaviour
{
    public List<Transform> _dots = [];
    public float _bounceHeight = 5f;
    public float _scaleMultiplier = 1.2f;

    /// <summary>Seconds of one dot's bounce, up and down.</summary>
    public float _duration = 0.4f;

    /// <summary>Seconds between one dot's bounce and the next one's.</summary>
    public float _staggerDelay = 0.15f;

    private readonly List<Sequence> _sequences = [];
    private readonly List<Vector3> _initialPositions = [];
    private readonly List<Vector3> _initialScales = [];

    /// <summary>The running loops, one per dot.</summary>
    public IReadOnlyList<Sequence> Sequences => _sequences;

    protected override void Awake()
    {
        if (_dots.Count == 0)
        {
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                _dots.Add(Transform.GetChild(i));
            }
        }
    }

    protected override void OnEnable()
    {
        _initialPositions.Clear();
        _initialScales.Clear();
        foreach (Transform dot in _dots)
        {
            _initialPositions.Add(dot.LocalPosition);
            _initialScales.Add(dot.LocalScale);
        }

        Play();
    }

    protected override void OnDisable()
    {
        StopAll();
        for (int i = 0; i < _dots.Count && i < _initialPositions.Count; i++)
        {
            if (IsAlive(_dots[i]))
            {
                _dots[i].LocalPosition = _initialPositions[i];
                _dots[i].LocalScale = _initialScales[i];
            }
        }
    }

    /// <summary>Restarts the loops from the remembered poses.</summary>
    public void Play()
    {
        StopAll();
        int count = Math.Min(_dots.Count, _initialPositions.Count);
        float cycle = _duration + (_staggerDelay * _dots.Count);
        float half = _duration / 2f;
        for (int j = 0; j < count; j++)
        {
            Transform dot = _dots[j];
            float y = _initialPositions[j].Y;
            Vector3 s = _initialScales[j];
            float lead = _staggerDelay * j;
            Sequence sequence = Sequence.Create(-1, CycleMode.Restart);
            if (lead > 0f)
            {
                sequence.ChainDelay(lead);
            }

            sequence.Chain(Tween.LocalPositionY(dot, y, y + _bounceHeight, half, Ease.OutSine))
                .Group(Tween.LocalScale(dot, s, s * _scaleMultiplier, half, Ease.OutSine))
                .Chain(Tween.LocalPositionY(dot, y + _bounceHeight, y, half, Ease.InSine))
                .Group(Tween.LocalScale(dot, s * _scaleMultiplier, s, half, Ease.InSine));
            float rest = cycle - lead - _duration;
            if (rest > 0f)
            {
                sequence.ChainDelay(rest);
            }

            _sequences.Add(sequence);
        }
    }

    private void StopAll()
    {
        foreach (Sequence sequence in _sequences)
        {
            sequence.Stop();
        }

        _sequences.Clear();
    }
}
