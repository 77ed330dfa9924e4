/*
 * Looks up the meta popups and timed-reward tracks by name and passes their ids to the view
 * factories that build them. Names are resolved as Build goes along, so a missing one throws a
 * ContentException after the popups before it were already created. Track reads the meta settings
 * through the injector, which must hold them by then.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Quorlin.Vexo;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Builds the popups of the meta game (managers, gacha, rewards and offers) into the popup layer.</summary>
public static class MetaPopups
{
    public static void Build(RectTransform layer, DynamicEnumSettings popups)
    {
        ArgumentNullException.ThrowIfNull(layer);
        ArgumentNullException.ThrowIfNull(popups);
        // These two come first because other popups need their ids: the collection and assignment
        // views take the information popup's, the information view takes the shop's.
        var info = Popup(popups, "ManagerInfo");
        var shop = Popup(popups, "Shop");
        ManagerPopupViews.CreateCollection(layer, Popup(popups, "Managers"), info.Id);
        ManagerPopupViews.CreateInformation(layer, info, shop.Id);
        ManagerPopupViews.CreateAssignment(layer, Popup(popups, "ManagerAssignment"), info.Id);
        GachaPopupViews.CreateGachaPopup(layer, Popup(popups, "Gacha"));
        GachaPopupViews.CreateRewardedPopup(layer, Popup(popups, "GachaRewarded"), Track("gacha_daily"));
        AdForSoftViews.Create(layer, Popup(popups, "AdForSoft"));
        DailyRewardViews.CreatePopup(layer, Popup(popups, "DailyRewards"), Track("daily_rewards"), Track("gacha_daily"));
    }

    /// <summary>
    /// Scans the entries' keys, since the name is held by the key's own enum settings; a key
    /// without settings never matches.
    /// </summary>
    private static DynamicEnum Track(string name)
    {
        var tracks = Injector.Instance.Get<MetaSettingsModel>().Settings.Get<TimeRewardSettings>();
        foreach (var entry in tracks.Entries)
        {
            if (entry.Key.Settings?.GetNameFromValue(entry.Key.Id) == name)
            {
                return entry.Key;
            }
        }
        throw new ContentException("meta/timedrewards/time_rewards" + ContentLoader.FileExtension, "Entries", $"no timed-reward track named '{name}'");
    }

    /// <summary>
    /// Pairs the id found with the enum it came from; an unknown name stops the build with the
    /// file's name.
    /// </summary>
    private static DynamicEnum Popup(DynamicEnumSettings popups, string name) =>
        popups.TryGetValueFromName(name, out var id)
            ? new DynamicEnum(id, popups)
            : throw new ContentException(popups.Name + ContentLoader.FileExtension, "enums", $"no popup named '{name}'");
}
