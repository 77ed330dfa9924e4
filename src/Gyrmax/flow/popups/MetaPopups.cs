using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Builds the popups of the meta game (managers, gacha, rewards and offers) into the popup layer.</summary>
public static class MetaPopups
{
    public static void Build(RectTransform layer, DynamicEnumSettings popups)
    {
        ArgumentNullException.ThrowIfNull(layer);
        ArgumentNullException.ThrowIfNull(popups);
        var info = Popup(popups, "ManagerInfo");
        var shop = Popup(popups, "Shop");
        ManagerPopupViews.CreateCollection(layer, Popup(popups, "Managers"), info.Id);
        ManagerPopupViews.CreateInformation(layer, info, shop.Id);
        ManagerPopupViews.CreateAssignment(layer, Popup(popups, "ManagerAssignment"), info.Id);
    }

    private static DynamicEnum Popup(DynamicEnumSettings popups, string name) =>
        popups.TryGetValueFromName(name, out var id)
            ? new DynamicEnum(id, popups)
            : throw new ContentException(popups.Name + ContentLoader.FileExtension, "enums", $"no popup named '{name}'");
}
