namespace Zentrib.Orvo.Runtime;

/// <summary>The desktop store's catalogue and the answer its confirm step gives when no dialog is shown.</summary>
[ContentType]
public sealed class DesktopStoreSettings : SettingsAsset
{
    public DesktopStoreProduct[] products = [];
    public DesktopStoreAnswer confirmAnswer = DesktopStoreAnswer.Approve;
}
