using Gyrmax.Engine;
using Quorlin.Mirabon.Desktop;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon;

/// <summary>Builds the SDK facade of the desktop build: its settings from content, over the desktop vendor stand-ins.</summary>
public static class MirabonDesktop
{
    public const string SettingsAsset = "sdk/mirabon";
    public const string DesktopSettingsAsset = "sdk/desktop";

    /// <summary>
    /// Installs the desktop stand-ins and creates the facade's object, kept across scene loads. Call it
    /// from the boot scene before anything reads the facade; the caller awaits <see cref="MirabonSDK.Initialize"/>.
    /// </summary>
    /// <param name="presenter">Shows stand-in ads; by default the window overlay, or at once when headless.</param>
    public static MirabonSDK Create(ContentLoader content, IAdPresenter? presenter = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        var desktop = content.Load<DesktopSdkSettings>(DesktopSettingsAsset);
        DesktopVendorSdks.Install(Application.PersistentDataPath, content.Root, desktop, presenter ?? DefaultPresenter());
        var settings = content.Load<MirabonPlatformSettings>(SettingsAsset);
        var holder = new SceneObject("MirabonSDK");
        return holder.AddComponent<MirabonSDK>(sdk => sdk.platformSettings = settings);
    }

    private static IAdPresenter DefaultPresenter() =>
        Application.IsHeadless ? new HeadlessAdPresenter() : new OverlayAdPresenter();
}
