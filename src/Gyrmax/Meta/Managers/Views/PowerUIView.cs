using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>One power on a card: its icon, its value as a multiplier, the next level's value, its name and description.</summary>
public sealed class PowerUIView : Behaviour
{
    public Image? icon;
    public Text? valueLabel;
    public Text? nextValueLabel;
    public Text? nameLabel;
    public Text? descriptionLabel;
    public List<SceneObject> actives = [];
    public List<SceneObject> passives = [];
    public bool showUpgradeDelta = true;

    /// <summary>"x1.5": always one decimal, whatever the machine's culture.</summary>
    public static string FormatMultiplier(float value) => string.Format(CultureInfo.InvariantCulture, "x{0:F1}", value);

    /// <summary>"+150.0%" for 1.5.</summary>
    public static string FormatPercent(float value) => string.Format(CultureInfo.InvariantCulture, "+{0:F1}%", value * 100f);

    public void SetData(PowerViewConfig config, float value, float delta, bool isActive, object?[]? descriptionArgs)
    {
        if (icon is not null && UiIcons.Get(config.icon ?? "") is { } sprite)
        {
            icon.Sprite = sprite;
        }
        if (valueLabel is not null)
        {
            valueLabel.Value = FormatMultiplier(value);
        }
        if (nextValueLabel is not null)
        {
            var shown = showUpgradeDelta && delta != 0f;
            nextValueLabel.SceneObject.SetActive(shown);
            if (shown)
            {
                // A level adds a hundredth or so: the next value keeps its second decimal, so it reads as a gain.
                nextValueLabel.Value = "→ " + string.Format(CultureInfo.InvariantCulture, "x{0:0.0#}", value + delta);
            }
        }
        var texts = Localization.Current;
        if (nameLabel is not null)
        {
            nameLabel.Value = string.IsNullOrEmpty(config.nameKey) ? "" : texts.GetString(config.nameKey);
        }
        if (descriptionLabel is not null)
        {
            var key = config.descriptionKey;
            descriptionLabel.Value = string.IsNullOrEmpty(key) ? ""
                : descriptionArgs is { Length: > 0 } ? texts.Format(key, descriptionArgs) : texts.GetString(key);
        }
        foreach (var o in actives)
        {
            o.SetActive(isActive);
        }
        foreach (var o in passives)
        {
            o.SetActive(!isActive);
        }
    }
}
