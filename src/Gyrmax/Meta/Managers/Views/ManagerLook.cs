using Gyrmax.Engine;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The colours and sizes of manager cards and portraits, read from content.</summary>
public sealed class ManagerLook
{
    /// <summary>The content file.</summary>
    public const string File = "theme/managers";

    private static ManagerLook? _current;

    /// <summary>The frame and portrait backdrop per rarity (Rare, Epic, Legendary).</summary>
    [JsonProperty(Required = Required.Always, ItemConverterType = typeof(HexColorJsonConverter))] public Color[] rarity = [];

    /// <summary>The lit star per tier (Bronze, Silver, Gold).</summary>
    [JsonProperty(Required = Required.Always, ItemConverterType = typeof(HexColorJsonConverter))] public Color[] tier = [];

    /// <summary>The portrait figure's coat per rarity.</summary>
    [JsonProperty(Required = Required.Always, ItemConverterType = typeof(HexColorJsonConverter))] public Color[] coat = [];

    /// <summary>The skin tones a portrait picks from.</summary>
    [JsonProperty(Required = Required.Always, ItemConverterType = typeof(HexColorJsonConverter))] public Color[] skins = [];

    /// <summary>The hair colours a portrait picks from.</summary>
    [JsonProperty(Required = Required.Always, ItemConverterType = typeof(HexColorJsonConverter))] public Color[] hair = [];
    [JsonProperty(Required = Required.Always), JsonConverter(typeof(HexColorJsonConverter))] public Color starOff;

    /// <summary>A card's size in canvas units.</summary>
    [JsonProperty(Required = Required.Always)] public float cardWidth;
    [JsonProperty(Required = Required.Always)] public float cardHeight;
    [JsonProperty(Required = Required.Always)] public float spacing;

    /// <summary>The shipped look, loaded once.</summary>
    public static ManagerLook Current => _current ??= ContentLoader.ForApplication().Load<ManagerLook>(File);

    /// <summary>Whether the look was loaded since the last <see cref="Forget"/>.</summary>
    internal static bool IsLoaded => _current is not null;

    /// <summary>Forgets the loaded look, so the next read loads it from the content in use.</summary>
    internal static void Forget() => _current = null;

    public Color RarityColor(ManagerRarity value) => Pick(rarity, (int)value);

    public Color TierColor(StarTier value) => Pick(tier, (int)value);

    public Color CoatColor(ManagerRarity value) => Pick(coat, (int)value);

    public Color SkinColor(int index) => Pick(skins, index);

    public Color HairColor(int index) => Pick(hair, index);

    private static Color Pick(Color[] colors, int index) =>
        colors.Length == 0 ? Color.White : colors[Math.Clamp(index, 0, colors.Length - 1)];
}
