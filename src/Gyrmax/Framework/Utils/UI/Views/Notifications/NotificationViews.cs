using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>Builds the toast layer and its views in the theme's look.</summary>
/// <remarks>Order: <see cref="CreateLayer"/>, the toasts, then <see cref="FinishLayer"/>, which adds the display that collects them.</remarks>
public static class NotificationViews
{
    /// <summary>The text toast's full width, canvas units.</summary>
    public const float ToastWidth = 880f;

    /// <summary>A full-screen layer for toasts (it catches no pointer).</summary>
    public static RectTransform CreateLayer(Transform parent)
    {
        var layer = Ui.CreateElement("Notifications", parent);
        layer.StretchToFill();
        return layer;
    }

    public static DisplayInAppNotification FinishLayer(RectTransform layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        return layer.SceneObject.AddComponent<DisplayInAppNotification>();
    }

    /// <summary>The text toast for <paramref name="type"/>: a rounded pill near the top that grows open, stays, and closes.</summary>
    public static LogInAppNotification CreateLogToast(Transform layer, DynamicEnum type)
    {
        var theme = UiThemeService.Current;
        var root = Ui.CreateElement("Toast" + type.Id, layer);
        root.StretchToFill();

        var content = UiKit.Panel("Content", root, theme.palette.raised);
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(ToastWidth, 120f);
        content.AnchoredPosition = new Vector2(0f, -260f);
        content.SceneObject.AddComponent<RectMask>();

        var text = UiKit.Label("Text", content, TextRole.Body, string.Empty, theme.palette.text, bold: true);
        UiKit.Place(text, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ToastWidth - 60f, 110f));
        text.Wrap = false;

        return root.SceneObject.AddComponent<LogInAppNotification>(n =>
        {
            n.Type = type;
            n.content = content;
            n.text = text;
        });
    }
}
