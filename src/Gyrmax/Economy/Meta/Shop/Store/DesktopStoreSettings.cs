namespace Zentrib.Orvo.Runtime;

/// <summary>The desktop store's catalogue and the answer its confirm step gives when no dialog is shown.</summary>
[ContentType]
public sealed class DesktopStoreSettings : SettingsAsset
{
    public DesktopStoreProduct[] products = [];
    public DesktopStoreAnswer confirmAnswer = DesktopStoreAnswer.Approve;

    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < (products?.Length ?? 0); i++)
        {
            validation.Require(!string.IsNullOrEmpty(products![i].id) && seen.Add(products[i].id), $"products[{i}].id", "must be set and unique");
        }
    }
}
