using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Shows a resource's amount (by default the displayed amount, buffer included), name, description and icon.</summary>
public sealed class DisplayResource : InjectableBehaviour
{
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;
    [Inject] private UiThemeService _theme = null!;
    [Inject] private HudHoldModel _hold = null!;

    private RewardInfo _info;

    public DynamicEnum resource;
    public Text? label;
    public Text? name;
    public Text? description;
    public Image? image;

    /// <summary>Show the stored amount plus the display buffer, so flights count the label up.</summary>
    public bool useBuffer = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        _inventoryModel.Changed.Subscribe(Refresh);
        _hold.Changed.Subscribe(Refresh);
        _info = _metaSettingsModel.Settings.Get<InventoryViewSettings>().GetItemInfo(resource.Id).info;
        Refresh();
        if (image is not null && _info.icon is { Length: > 0 } icon && _theme.Icon(icon) is { } sprite)
        {
            image.Sprite = sprite;
        }
        if (name is not null)
        {
            name.Value = _info.name ?? string.Empty;
        }
        if (description is not null)
        {
            description.Value = _info.description ?? string.Empty;
        }
    }

    protected override void OnDestroy()
    {
        _inventoryModel.Changed.Unsubscribe(Refresh);
        _hold.Changed.Unsubscribe(Refresh);
    }

    /// <summary>Re-reads the amount into the label, unless the HUD is held.</summary>
    public void Refresh()
    {
        if (label is not null && !_hold.IsHeld)
        {
            label.Value = _info.FormatAmount(_inventoryModel.GetResource(resource.Id, useBuffer), false);
        }
    }
}
