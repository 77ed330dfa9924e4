namespace Gyrmax.Engine;

/// <summary>
/// A colour ramp over 0..1 made of colour keys and, separately, alpha keys, as designers author them: the two key
/// lists need not have the same length or times. Before the first key and after the last the end keys hold.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    /// <summary>A white, opaque gradient.</summary>
    public Gradient()
    {
    }

    /// <summary>A gradient of the given keys (sorted by time; each list needs at least one key).</summary>
    public Gradient(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys) => SetKeys(colorKeys, alphaKeys);

    /// <summary>The colour keys in time order.</summary>
    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    /// <summary>The alpha keys in time order.</summary>
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>Blended or stepped reading between keys.</summary>
    public GradientMode Mode { get; set; } = GradientMode.Blend;

    /// <summary>Replaces both key lists.</summary>
    /// <exception cref="ArgumentException">A list is empty.</exception>
    public void SetKeys(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys)
    {
        ArgumentNullException.ThrowIfNull(colorKeys);
        ArgumentNullException.ThrowIfNull(alphaKeys);
        var colors = colorKeys.OrderBy(k => k.Time).ToArray();
        var alphas = alphaKeys.OrderBy(k => k.Time).ToArray();
        if (colors.Length == 0 || alphas.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour key and one alpha key.");
        }

        _colorKeys = colors;
        _alphaKeys = alphas;
    }

    /// <summary>The colour at <paramref name="time"/>, with the alpha read from the alpha keys.</summary>
    public Color Evaluate(float time)
    {
        var rgb = EvaluateColor(time);
        return rgb with { A = EvaluateAlpha(time) };
    }

    /// <summary>The opacity at <paramref name="time"/> from the alpha keys alone.</summary>
    public float EvaluateAlpha(float time)
    {
        var i = Segment(_alphaKeys.Length, k => _alphaKeys[k].Time, time, out var t);
        if (t <= 0f || i + 1 >= _alphaKeys.Length)
        {
            return _alphaKeys[Math.Min(i, _alphaKeys.Length - 1)].Alpha;
        }

        var a = _alphaKeys[i].Alpha;
        var b = _alphaKeys[i + 1].Alpha;
        return Mode == GradientMode.Fixed ? b : a + ((b - a) * t);
    }

    private Color EvaluateColor(float time)
    {
        var i = Segment(_colorKeys.Length, k => _colorKeys[k].Time, time, out var t);
        if (t <= 0f || i + 1 >= _colorKeys.Length)
        {
            return _colorKeys[Math.Min(i, _colorKeys.Length - 1)].Color;
        }

        var a = _colorKeys[i].Color;
        var b = _colorKeys[i + 1].Color;
        return Mode == GradientMode.Fixed ? b : Color.Lerp(a, b, t);
    }

    /// <summary>The key at or before <paramref name="time"/> and the fraction towards the next one.</summary>
    private static int Segment(int count, Func<int, float> timeOf, float time, out float fraction)
    {
        fraction = 0f;
        if (time <= timeOf(0))
        {
            return 0;
        }

        for (var k = 0; k + 1 < count; k++)
        {
            var start = timeOf(k);
            var end = timeOf(k + 1);
            if (time < end)
            {
                fraction = end > start ? (time - start) / (end - start) : 1f;
                return k;
            }
        }

        return count - 1;
    }
}
