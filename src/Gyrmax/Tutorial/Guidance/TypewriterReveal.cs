using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.Tutorial.Runtime;

/// <summary>
/// The letter-by-letter reveal of a guidance text: <see cref="SecondsPer20Characters"/> seconds per 20 characters
/// (UTF-16 units), eased, optionally jittered back, never going backwards.
/// </summary>
public sealed class TypewriterReveal
{
    private readonly Random? _random;
    private float _elapsed;
    private float _progress;

    public TypewriterReveal(int length, float secondsPer20Characters, Ease ease, float randomOffset = 0f, Random? random = null)
    {
        Length = length;
        SecondsPer20Characters = secondsPer20Characters;
        Ease = ease;
        RandomOffset = randomOffset;
        _random = randomOffset > 0f ? random ?? SharedRandom.Instance : null;
        Duration = length / 20f * secondsPer20Characters;
    }

    public int Length { get; }

    public float SecondsPer20Characters { get; }

    public Ease Ease { get; }

    public float RandomOffset { get; }

    public float Duration { get; }

    /// <summary>The characters shown now.</summary>
    public int Visible { get; private set; }

    public bool IsDone => _elapsed >= Duration;

    /// <summary>One frame of the reveal; true while it goes on. When it ends every character shows.</summary>
    public bool Step(float deltaTime)
    {
        if (IsDone)
        {
            Visible = Length;
            return false;
        }
        _elapsed += deltaTime;
        float p = Easing.Evaluate(Ease, Math.Clamp(_elapsed / Duration, 0f, 1f));
        if (_random is not null)
        {
            p = Math.Clamp(p - ((float)_random.NextDouble() * RandomOffset), 0f, 1f);
        }
        _progress = MathF.Max(_progress, p);
        Visible = (int)MathF.Floor(_progress * Length);
        if (IsDone)
        {
            Visible = Length;
        }
        return true;
    }
}
