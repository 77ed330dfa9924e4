using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The desktop store's confirm step in the window: a modal panel over a dimmed screen naming the
/// product as the shop does and its price, with Buy and Cancel. Closing it answers the purchase.
/// </summary>
/// <remarks>The panel lives in the active scene: a scene change before an answer leaves the purchase to time out.</remarks>
public static class DesktopStoreDialog
{
    public const string CanvasName = "DesktopStoreDialog";
    public const string BuyName = "Buy";
    public const string CancelName = "Cancel";

    private const string UnknownProductKey = "store.unknown_product";

    /// <summary>Shows the panel and completes with the player's answer.</summary>
    public static Task<DesktopStoreAnswer> Ask(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        UiTheme theme = UiThemeService.Current;
        UiPalette palette = theme.palette;
        var answer = new TaskCompletionSource<DesktopStoreAnswer>();
        var canvas = Ui.CreateCanvas(CanvasName, sortOrder: 1000);
        var dim = Ui.CreateImage("Backdrop", canvas.Transform, palette.backdrop);
        ((RectTransform)dim.Transform).StretchToFill();
        RectTransform panel = UiKit.Panel("Panel", dim.Transform);
        UiKit.Place(panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 620f));
        UiKit.Place(UiKit.LocalizedLabel("Title", panel, "store.confirm_title", TextRole.Title, palette.text), new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(780f, 100f));
        Text name = UiKit.Label("Product", panel, TextRole.Heading, ProductName(product.Id), palette.text, bold: false);
        UiKit.Place(name, new Vector2(0.5f, 1f), new Vector2(0f, -215f), new Vector2(780f, 80f));
        Text price = UiKit.Label("Price", panel, TextRole.Heading, product.LocalizedPriceString, palette.gold, bold: true);
        UiKit.Place(price, new Vector2(0.5f, 1f), new Vector2(0f, -305f), new Vector2(780f, 80f));
        Button buy = UiKit.PrimaryButton(BuyName, panel, "store.buy");
        UiKit.Place(buy, new Vector2(0.5f, 0f), new Vector2(-195f, 110f), new Vector2(340f, theme.button.height));
        Button cancel = UiKit.SecondaryButton(CancelName, panel, "store.cancel");
        UiKit.Place(cancel, new Vector2(0.5f, 0f), new Vector2(195f, 110f), new Vector2(340f, theme.button.height));

        void Close(DesktopStoreAnswer result)
        {
            SceneObject.Destroy(canvas.SceneObject);
            answer.TrySetResult(result);
        }

        buy.OnClick.AddListener(() => Close(DesktopStoreAnswer.Approve));
        cancel.OnClick.AddListener(() => Close(DesktopStoreAnswer.Cancel));
        return answer.Task;
    }

    /// <summary>The name the shop gives the item sold as <paramref name="productId"/>; a plain "this item" for one the shop does not list.</summary>
    public static string ProductName(string productId)
    {
        var texts = Localization.Current;
        foreach (AShopElementDataSettings? element in Injector.Instance.Get<ShopSettingsModel>().Settings?.ShopElements ?? [])
        {
            if (element?.Data is { } data && data.skuid == productId && !string.IsNullOrEmpty(data.name))
            {
                return texts.GetString(data.name);
            }
        }

        return texts.GetString(UnknownProductKey);
    }
}
