using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The desktop store's confirm step in the window: a modal panel over a dimmed screen naming the
/// product and its price, with Buy and Cancel. Closing it answers the purchase.
/// </summary>
/// <remarks>The panel lives in the active scene: a scene change before an answer leaves the purchase to time out.</remarks>
public static class DesktopStoreDialog
{
    public const string CanvasName = "DesktopStoreDialog";
    public const string BuyName = "Buy";
    public const string CancelName = "Cancel";

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Panel = Color.FromHex("#2B333D");
    private static readonly Color Brass = Color.FromHex("#C9A227");
    private static readonly Color Steel = Color.FromHex("#6B7785");

    /// <summary>Shows the panel and completes with the player's answer.</summary>
    public static Task<DesktopStoreAnswer> Ask(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        var answer = new TaskCompletionSource<DesktopStoreAnswer>();
        var canvas = Ui.CreateCanvas(CanvasName, sortOrder: 1000);
        var dim = Ui.CreateImage("Backdrop", canvas.Transform, Backdrop);
        ((RectTransform)dim.Transform).StretchToFill();
        var panel = Ui.CreatePanel("Panel", dim.Transform, Panel);
        var rect = (RectTransform)panel.Transform;
        rect.SizeDelta = new Vector2(840f, 560f);
        Place(Ui.CreateText("Title", panel.Transform, "Confirm purchase", 60f), new Vector2(0f, 170f), new Vector2(760f, 90f));
        Place(Ui.CreateText("Product", panel.Transform, $"{product.Id}  {product.LocalizedPriceString}", 48f), new Vector2(0f, 50f), new Vector2(760f, 80f));
        var buy = Ui.CreateButton(BuyName, panel.Transform, "Buy", Brass, Color.Black);
        Place(buy, new Vector2(-190f, -160f), new Vector2(320f, 120f));
        var cancel = Ui.CreateButton(CancelName, panel.Transform, "Cancel", Steel, Color.White);
        Place(cancel, new Vector2(190f, -160f), new Vector2(320f, 120f));

        void Close(DesktopStoreAnswer result)
        {
            SceneObject.Destroy(canvas.SceneObject);
            answer.TrySetResult(result);
        }

        buy.OnClick.AddListener(() => Close(DesktopStoreAnswer.Approve));
        cancel.OnClick.AddListener(() => Close(DesktopStoreAnswer.Cancel));
        return answer.Task;
    }

    private static void Place(Component component, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)component.Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
