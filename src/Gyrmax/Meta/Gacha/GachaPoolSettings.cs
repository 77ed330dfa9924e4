using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A gacha pool: turns one gacha reward into several managers sharing a fixed number of cards.</summary>
[ContentType]
public sealed class GachaPoolSettings : SettingsAsset
{
    [JsonProperty] private string _nameKey = "";
    [JsonProperty] private string _icon = "";
    [JsonProperty] private string _iconGlyph = "";
    [JsonProperty] private List<RarityPoolConfig> _rarities = [];
    [JsonProperty] private int _fragmentTotal = 1;
    [JsonProperty] private Vector2Int _managerCountRange = new(1, 1);
    [JsonProperty] private Vector2 _epicPercentRange = Vector2.Zero;
    [JsonProperty] private Vector2 _legendaryPercentRange = Vector2.Zero;

    /// <summary>The pool's bag tier, reported by the gacha popup to analytics.</summary>
    public DynamicEnum BagTier;

    public string NameKey => _nameKey;

    /// <summary>Name of the pool's icon in the theme.</summary>
    public string Icon => _icon;

    public string IconGlyph => _iconGlyph;

    /// <summary>Never set: every pool reports <see cref="GachaType.AllPool"/>.</summary>
    public GachaType GachaType { get; } = GachaType.AllPool;

    /// <summary>One roll from the shared gacha random source.</summary>
    public List<GachaFragmentResult> RollMultiFragment() =>
        RollMultiFragment(Injector.Instance.Get<GachaRandomSource>().Random);

    /// <summary>One roll: results rarity by rarity (Epic, Legendary, Rare), each in pick order.</summary>
    public List<GachaFragmentResult> RollMultiFragment(IGachaRandom random) =>
        GachaRoll.Roll(_rarities, _fragmentTotal, _managerCountRange.x, _managerCountRange.y,
            _epicPercentRange.X, _epicPercentRange.Y, _legendaryPercentRange.X, _legendaryPercentRange.Y,
            random, OnMissingRarity);

    /// <summary>Sets up a pool in code (tests, cheats); content files set the same fields.</summary>
    public static GachaPoolSettings Create(string name, int fragmentTotal, Vector2Int managerCount,
        Vector2 epicPercent, Vector2 legendaryPercent, params RarityPoolConfig[] rarities) => new()
    {
        Name = name,
        _fragmentTotal = fragmentTotal,
        _managerCountRange = managerCount,
        _epicPercentRange = epicPercent,
        _legendaryPercentRange = legendaryPercent,
        _rarities = [.. rarities],
    };

    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        validation.Require(_fragmentTotal >= 0, nameof(_fragmentTotal), "must not be negative");
        validation.Require(_managerCountRange.x >= 0 && _managerCountRange.x <= _managerCountRange.y,
            nameof(_managerCountRange), "needs 0 <= x <= y");
        validation.Require(_epicPercentRange.X <= _epicPercentRange.Y, nameof(_epicPercentRange), "needs x <= y");
        validation.Require(_legendaryPercentRange.X <= _legendaryPercentRange.Y, nameof(_legendaryPercentRange), "needs x <= y");
        validation.RequireValue(_rarities, nameof(_rarities));
    }

    private void OnMissingRarity(ManagerRarity rarity, int fragments) =>
        Log.Warning("GachaPoolSettings '" + Name + "' has no pool entries configured for " +
            string.Format(CultureInfo.InvariantCulture, "{0}; dropping {1} fragment(s).", rarity, fragments));
}
