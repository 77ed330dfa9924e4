using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The shop screen: hosts the category lists, runs a purchase when a card's buy button is pressed, and
/// shows the UI as loading while it runs.
/// </summary>
/// <remarks>
/// The shop service delivers the bundle of a paid item itself, so the screen grants nothing: it only runs
/// the item's success or fail actions. A purchase that reported success is final: an error after it is
/// logged and never runs the fail actions, so the feedback never tells a player who paid that it failed.
/// </remarks>
public sealed class DisplayShop : InjectableBehaviour
{
    private readonly List<ShowShopCategory> _shopCategories = [];

    [Inject]
    private ShopService _shopService = null!;

    [Inject]
    private ShopModel _shopModel = null!;

    [Inject]
    private UIModel _uiModel = null!;

    /// <summary>The shop's vertical scroll view.</summary>
    public ScrollRect? contentScrollRect;

    public IReadOnlyList<ShowShopCategory> Categories => _shopCategories;

    /// <summary>Scrolls to the top and brings every card up to date; bound to the screen's focus.</summary>
    public void OnFocus()
    {
        if (contentScrollRect is not null)
        {
            contentScrollRect.VerticalNormalizedPosition = 1f;
        }
        foreach (var category in _shopCategories)
        {
            category.Refresh();
        }
    }

    /// <summary>Buys the card's item; the task ends when the purchase and its actions did.</summary>
    public async Task Purchase(ShopElementView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (view.Data is not { } item)
        {
            return;
        }
        _uiModel.SetIsLoading(true);
        try
        {
            bool paid;
            try
            {
                paid = await _shopService.TryPurchase(item.skuid);
            }
            catch (Exception ex)
            {
                // The payment itself failed: nothing was taken, so the fail feedback is right.
                Log.Exception(ex, $"[DisplayShop] Purchase {item.skuid} failed");
                await ProcessSafely(item.fail, item.skuid, "fail");
                return;
            }
            Log.Info($"Purchase {item.skuid} result: {(paid ? "True" : "False")}");
            await ProcessSafely(paid ? item.success : item.fail, item.skuid, paid ? "success" : "fail");
        }
        finally
        {
            _uiModel.SetIsLoading(false);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var category in GetComponentsInChildren<ShowShopCategory>())
        {
            _shopCategories.Add(category);
            category.ShopElementClicked += OnElementClicked;
        }
        _shopModel.Changed += OnShopChanged;
    }

    // An action that throws after a paid purchase is logged: the player keeps what was paid for and sees no failure.
    private static async Task ProcessSafely(AAction[]? actions, string skuid, string which)
    {
        try
        {
            await ProcessEach(actions);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"[DisplayShop] The {which} actions of {skuid}");
        }
    }

    // Every action runs, in order, whatever the one before answered.
    private static async Task ProcessEach(AAction[]? actions)
    {
        foreach (var action in actions ?? [])
        {
            if (action is not null)
            {
                await action.Process();
            }
        }
    }

    private void OnElementClicked(ShopElementView view)
    {
        Log.Info("Purchase " + view.Data?.skuid);
        Purchase(view).Forget("[DisplayShop] purchase");
    }

    private void OnShopChanged() => RebuildNextFrame().Forget("[DisplayShop] layout");

    private async Task RebuildNextFrame()
    {
        try
        {
            await Frames.NextFrame();
            if (contentScrollRect?.Content is { } content && IsAlive(this))
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(content);
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[DisplayShop] Rebuilding the shop's layout");
        }
    }
}
