using Quorlin.Mirabon;
using Quorlin.Mirabon.Desktop;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Every content file the game opens by itself, with the type it reads it as; every other content
/// file is reached through their references. The content load reads and checks all of them, so a
/// new content file joins this list (or a reference from one of these).
/// </summary>
public static class ContentCatalog
{
    /// <summary>The remote values file of the desktop remote-configuration service.</summary>
    public const string RemoteValues = "remote-config";

    /// <summary>The registered remote-configuration defaults that the remote values must match in kind.</summary>
    public const string RemoteDefaults = "sdk/remote-config-defaults";

    /// <summary>The folder of the string tables, one per language.</summary>
    public const string StringsFolder = "strings";

    public static readonly ContentFile[] Files =
    [
        new(ContentPack.GameBundle, typeof(GameConfigData)),
        new(ContentPack.MetaBundle, typeof(MetaConfigData)),
        new("ab-test", typeof(ABTestSettings)),
        new(MirabonDesktop.SettingsAsset, typeof(MirabonPlatformSettings)),
        new(MirabonDesktop.DesktopSettingsAsset, typeof(DesktopSdkSettings)),
        new("economy/desktop-store", typeof(DesktopStoreSettings)),
        new("enums/systems", typeof(DynamicEnumSettings)),
        new(UiThemeService.ThemeFile, typeof(UiTheme)),
        new(BoardTheme.ThemeFile, typeof(BoardTheme)),
        new("framework/navigation", typeof(NavigationSettings)),
        new(HudLayout.File, typeof(HudLayout)),
        new(MetaHudLayout.File, typeof(MetaHudLayout)),
        new(BoostHudLayout.File, typeof(BoostHudLayout)),
        new(ManagerLook.File, typeof(ManagerLook)),
        new(MusicTheme.File, typeof(MusicTheme)),
        new(Zentrib.Tutorial.Runtime.TutorialOverlay.CastFile, typeof(Zentrib.Tutorial.Runtime.DialogCharacterSettings)),
        .. LevelDecorFiles(12),
    ];

    /// <summary>The dressing of each shipped level, which the level scene opens by the level's name.</summary>
    private static IEnumerable<ContentFile> LevelDecorFiles(int levels) =>
        Enumerable.Range(1, levels).Select(n => new ContentFile(
            LevelDecor.FileOf(string.Format(System.Globalization.CultureInfo.InvariantCulture, "levels/level{0:00}", n)), typeof(LevelDecor)));
}
