using Gyrmax.Engine.Tweens;
using Newtonsoft.Json;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.Orvo.Runtime;

/// <summary>Tuning of the currency icons' flight: how many fly, how they burst and home in, how the counter reacts.</summary>
[ContentType]
public sealed class RewardAnimSettings : SettingsAsset
{
    /// <summary>Makes one flying icon (under the parent, for the icon name); none: the animation draws the currency's procedural icon.</summary>
    [JsonIgnore]
    public Func<Gyrmax.Engine.Transform, string, Gyrmax.Engine.SceneObject>? Prefab { get; set; }

    /// <summary>Makes the label (an <c>AmountFeedback</c>) that shows the gained amount at the start of a flight; none: the animation draws its own label.</summary>
    [JsonIgnore]
    public Func<Gyrmax.Engine.Transform, Gyrmax.Engine.SceneObject>? AmountPrefab { get; set; }

    /// <summary>Makes an object spawned once per flight at its start, when set.</summary>
    [JsonIgnore]
    public Func<Gyrmax.Engine.Transform, Gyrmax.Engine.SceneObject>? UniquePrefab { get; set; }

    public float ScaleDuration { get; set; } = 0.1f;
    public Ease ScaleEase { get; set; } = Ease.InElastic;
    public int MinFeedback { get; set; } = 1;
    public int MaxFeedback { get; set; } = 25;
    public bool InterpolateNFeedback { get; set; }
    public int CurrencyValueToReachMaxFeedback { get; set; } = 200;

    /// <summary>Spread, in degrees, of the burst direction for requests that carry none.</summary>
    public float RandomizedDirectionAngle { get; set; }

    [JsonProperty("variance")]
    private float _variance = 0.1f;

    [JsonProperty("explosionVariance")]
    private float _explosionVariance = 1f;

    [JsonProperty("moveVariance")]
    private float _moveVariance = 0.3f;

    public float ExplosionDuration { get; set; } = 0.5f;

    [JsonProperty("explosionFollowData")]
    private FollowTargetData _explosionFollowData = new()
    {
        rotationSpeed = 0f,
        translationSpeed = 5f,
        timeToAccelerate = 0f,
        translationDrag = 0.03f,
        rotationDrag = 1f,
        followDirection = false,
    };

    [JsonProperty("moveFollowData")]
    private FollowTargetData _moveFollowData = new()
    {
        rotationSpeed = 350f,
        translationSpeed = 8f,
        timeToAccelerate = 0.5f,
        translationDrag = 1.5f,
        rotationDrag = 3f,
        followDirection = false,
    };

    public float PunchScaleDuration { get; set; } = 0.15f;
    public float PunchScale { get; set; } = 0.3f;
    public int PunchScaleVibrato { get; set; } = 1;
    public float PunchScaleElasticity { get; set; } = 1f;
    public float MaxScale { get; set; } = 1.3f;
    public float DeflationDuration { get; set; } = 1f;
    public Ease DeflationEase { get; set; } = Ease.OutElastic;

    private Random? _randomSource;

    /// <summary>The random source of the follow-data spread: the toolkit's shared one unless set (seed either for repeatable flights).</summary>
    [JsonIgnore]
    public Random RandomSource
    {
        get => _randomSource ?? SharedRandom.Instance;
        set => _randomSource = value;
    }

    [JsonIgnore]
    public float Variance => _variance;

    /// <summary>The burst's follow data with a fresh random factor in [1 − v, 1 + v], v = explosionVariance × variance.</summary>
    [JsonIgnore]
    public FollowTargetData ExplosionFollowData => ApplyVariance(_explosionFollowData, _explosionVariance);

    /// <summary>The flight's follow data with a fresh random factor in [1 − v, 1 + v], v = moveVariance × variance.</summary>
    [JsonIgnore]
    public FollowTargetData MoveFollowData => ApplyVariance(_moveFollowData, _moveVariance);

    /// <summary>The follow data with one random factor in [1 − v, 1 + v] applied, v = variance × multiplier.</summary>
    public FollowTargetData ApplyVariance(FollowTargetData data, float multiplier)
    {
        var spread = _variance * multiplier;
        var factor = 1f - spread + (float)RandomSource.NextDouble() * 2f * spread;
        return data.Scaled(factor);
    }

    /// <summary>How many icons fly for a gain, what each carries and how hard each punches the counter.</summary>
    public (int Count, BigNumber AmountPerIcon, float PunchPerIcon) GetClampedCurrencyGain(BigNumber gain)
    {
        var count = IconCount(gain);
        var perIcon = gain / count;
        var b = 1f - (float)count / MaxFeedback;
        var e = b >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * b);
        var punch = 1f / MaxFeedback + (1f / MinFeedback - 1f / MaxFeedback) * Math.Clamp(e, 0f, 1f);
        return (count, perIcon, punch);
    }

    private int IconCount(BigNumber gain)
    {
        double raw;
        if (InterpolateNFeedback)
        {
            var ratio = Math.Clamp((float)gain / CurrencyValueToReachMaxFeedback, 0f, 1f);
            raw = MinFeedback + (MaxFeedback - MinFeedback) * (double)ratio;
        }
        else
        {
            raw = Math.Min(gain.ToDouble(), MaxFeedback);
        }
        // NaN, fractions and anything below 2 give a single icon.
        return double.IsNaN(raw) || raw < 2d ? 1 : (int)raw;
    }
}
