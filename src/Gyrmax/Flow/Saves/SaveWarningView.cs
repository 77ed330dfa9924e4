using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Tells the player, once, that progress is not being saved and why: the banner shows when saves start failing and
/// stays until they are written again, then goes by itself.
/// </summary>
public sealed class SaveWarningView : Behaviour
{
    public const string TitleKey = "saves.failing.title";
    public const string DiskFullKey = "saves.failing.disk_full";
    public const string NotWritableKey = "saves.failing.not_writable";
    public const string OtherKey = "saves.failing.other";
    public const string PurchaseKeptKey = "saves.failing.purchase_kept";

    /// <summary>The banner shown while saving fails.</summary>
    public SceneObject? Banner { get; set; }

    /// <summary>The line that says why.</summary>
    public LocalizedText? Reason { get; set; }

    /// <summary>The line shown while a paid order waits with the store for its goods to be saved.</summary>
    public SceneObject? PurchaseLine { get; set; }

    /// <summary>The text key of the reason shown for <paramref name="problem"/>.</summary>
    public static string ReasonKey(StorageProblem problem) => problem switch
    {
        StorageProblem.DiskFull => DiskFullKey,
        StorageProblem.NotWritable => NotWritableKey,
        _ => OtherKey,
    };

    protected override void Awake()
    {
        SaveStatus.Changed += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => SaveStatus.Changed -= Refresh;

    private void Refresh()
    {
        if (SaveStatus.IsFailing && Reason is not null)
        {
            Reason.StringReference = new LocalizedString(ReasonKey(SaveStatus.Problem));
        }
        bool purchase = SaveStatus.PurchasesKept > 0;
        PurchaseLine?.SetActive(purchase);
        if (Banner?.Transform is global::Gyrmax.Engine.UI.RectTransform rect)
        {
            rect.SizeDelta = new System.Numerics.Vector2(SaveWarningBuilder.Width,
                SaveWarningBuilder.Height + (purchase ? SaveWarningBuilder.PurchaseLineHeight : 0f));
        }
        Banner?.SetActive(SaveStatus.IsFailing);
    }
}
