using System.Numerics;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Builds the banner that says saving fails: a danger-edged panel just above the footer, with a title, the reason
/// and, when a purchase waits for saving, a line about it; on a canvas of its own above the tutorial's dimming so it
/// is read in full.
/// </summary>
/// <remarks>It catches no pointer: the board and the footer keep working while it shows.</remarks>
public static class SaveWarningBuilder
{
    /// <summary>Above the tutorial overlay, below the curtains and the store's dialog.</summary>
    public const int SortOrder = 950;

    /// <summary>The banner's width, canvas units.</summary>
    public const float Width = 980f;

    /// <summary>The banner's height with the title and the reason.</summary>
    public const float Height = 190f;

    /// <summary>What the purchase line adds to the height.</summary>
    public const float PurchaseLineHeight = 84f;

    /// <summary>The banner's bottom edge above the canvas's bottom, clear of the footer.</summary>
    public const float Bottom = 236f;

    private const float TextLeft = 150f;
    private const float TextRight = 24f;

    public static SaveWarningView Build()
    {
        UiTheme theme = UiThemeService.Current;
        Canvas canvas = Ui.CreateCanvas("SaveWarning", SortOrder);
        RectTransform root = UiKit.Fill(Ui.CreateElement("SaveWarning", canvas.Transform));

        RectTransform edge = UiKit.Panel("Banner", root, theme.palette.danger);
        edge.AnchorMin = edge.AnchorMax = new Vector2(0.5f, 0f);
        edge.Pivot = new Vector2(0.5f, 0f);
        edge.SizeDelta = new Vector2(Width, Height);
        edge.AnchoredPosition = new Vector2(0f, Bottom);
        RectTransform face = UiKit.Panel("Inner", edge, theme.palette.raised, shadow: false);
        UiKit.Stretch(face, Vector2.Zero, Vector2.One, 6f);

        Image icon = UiKit.Icon("Icon", face, "warning", theme.palette.danger);
        UiKit.Place(icon, new Vector2(0f, 1f), new Vector2(80f, -(Height / 2f) + 6f), new Vector2(84f, 84f));

        LocalizedText title = UiKit.LocalizedLabel("Title", face, SaveWarningView.TitleKey, TextRole.Body, theme.palette.text, bold: true);
        Row(title, 14f, 64f, TextAnchor.MiddleLeft);
        LocalizedText reason = UiKit.LocalizedLabel("Reason", face, SaveWarningView.OtherKey, TextRole.Small, theme.palette.textDim);
        Row(reason, 80f, 90f, TextAnchor.UpperLeft);
        LocalizedText purchase = UiKit.LocalizedLabel("Purchase", face, SaveWarningView.PurchaseKeptKey, TextRole.Small, theme.palette.gold, bold: true);
        Row(purchase, Height - 12f, PurchaseLineHeight - 8f, TextAnchor.UpperLeft);

        foreach (Graphic graphic in root.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = false;
        }

        return canvas.SceneObject.AddComponent<SaveWarningView>(v =>
        {
            v.Banner = edge.SceneObject;
            v.Reason = reason;
            v.PurchaseLine = purchase.SceneObject;
        });
    }

    // A wrapped line of text across the face, its top edge `top` units under the face's top.
    private static void Row(LocalizedText label, float top, float height, TextAnchor alignment)
    {
        var rect = (RectTransform)label.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(TextLeft, -top - height);
        rect.OffsetMax = new Vector2(-TextRight, -top);
        label.Target!.Alignment = alignment;
        label.Target.Wrap = true;
    }
}
