using Gyrmax.Engine.UI.Typography;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Makes each resource's inline glyph draw as that resource's icon in every label, so a price reads "(coin)250"
/// with the same picture the counters show, while the formatted text keeps the glyph.
/// </summary>
public static class CurrencyGlyphIcons
{
    /// <summary>Registers the icon of every single-character glyph of <paramref name="settings"/>; the first entry of a shared glyph wins.</summary>
    public static void Install(InventoryViewSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        foreach (InventoryViewSettings.TypeInfoPair item in settings.items ?? [])
        {
            RewardInfo info = item.info;
            if (info.iconGlyph is not { Length: 1 } glyph || InlineIcons.TryGet(glyph[0], out _))
            {
                continue;
            }

            if (UiIcons.Get(info.icon) is { } icon)
            {
                InlineIcons.Set(glyph[0], icon);
            }
        }
    }
}
