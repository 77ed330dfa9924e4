using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Every manager of the game on one scrolling page: the owned ones, then the ones still to find, each list
/// Legendary first, then Epic, then Rare, by id; with the owned and missing counts. Tapping a card opens its
/// information popup; the page is rebuilt each time it shows and when that popup closes.
/// </summary>
public sealed class CollectionScreen : PrimaryScreen
{
    [Inject] private ManagerModel _managerModel = null!;
    [Inject] private PopupModel _popupModel = null!;
    [Inject] private PopupService _popupService = null!;
    [Inject] private ManagerProgressionService _progression = null!;

    public RectTransform? ownedContainer;
    public RectTransform? notOwnedContainer;
    public RectTransform? ownedHeading;
    public RectTransform? notOwnedHeading;

    /// <summary>The line under the owned heading while no manager is hired, pointing the player to the bags.</summary>
    public RectTransform? ownedEmptyHint;

    /// <summary>Makes a card under a container.</summary>
    public Func<Transform, ManagerUIView> cardTemplate = ManagerCardTemplate.Create;
    public ScrollRect? scrollRect;
    public int _managerInfoPopup;
    public LocalizedText? found;
    public LocalizedText? notFound;

    /// <summary>Columns of the card grids.</summary>
    public int columns = 3;

    /// <summary>The cards of the last build, in list order.</summary>
    public IReadOnlyList<ManagerUIView> Cards => _cards;

    private readonly List<ManagerUIView> _cards = [];

    /// <summary>The sort key of the list: Legendary first, then Epic, then Rare, each by ascending id.</summary>
    public static int Order(ManagerKPI row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.id - ((int)row.rarity * 10000) + 20000;
    }

    public void Populate()
    {
        _cards.Clear();
        if (ownedContainer is null || notOwnedContainer is null)
        {
            return;
        }
        ViewChildren.Clear(ownedContainer);
        ViewChildren.Clear(notOwnedContainer);
        var settings = _managerModel.Settings;
        var rows = settings?.ManagerKpi?.managers;
        if (settings is null || rows is null)
        {
            return;
        }

        var owned = 0;
        var ownedIndex = 0;
        var missingIndex = 0;
        foreach (var row in rows.OrderBy(Order))
        {
            var entry = _managerModel.Roster?.GetManager(row.id);
            var isOwned = entry is not null;
            var container = isOwned ? ownedContainer : notOwnedContainer;
            var card = cardTemplate(container);
            Place(card, isOwned ? ownedIndex++ : missingIndex++);
            var upgradable = _progression.CanLevelUp(row.id) || _progression.CanCrossPalier(row.id);
            var automated = _progression.IsAutomationUnlocked(row.id);
            card.Setup(entry, row, settings, upgradable, automated, null, false, -1, false);
            card.Clicked += OnManagerClicked;
            _cards.Add(card);
            if (isOwned)
            {
                owned++;
            }
        }

        ownedEmptyHint?.SceneObject.SetActive(owned == 0);
        found?.SetStringParameter("0", Count(owned, rows.Count));
        notFound?.SetStringParameter("0", Count(rows.Count - owned, rows.Count));
        Arrange(ownedIndex, missingIndex);
    }

    public void OnManagerClicked(ManagerUIView card)
    {
        ArgumentNullException.ThrowIfNull(card);
        _managerModel.SetSelectedManager(card.ManagerId);
        _popupService.RequestPopupOpen(new PopupData(_managerInfoPopup, AddStrategy.CloseOther));
    }

    /// <summary>Scrolls the list so the hired managers' heading stands at its top (the "Hired" count's tap).</summary>
    public void ScrollToOwned() => ScrollTo(ownedHeading);

    /// <summary>Scrolls the list so the heading of the managers still to hire stands at its top (the "To find" count's tap).</summary>
    public void ScrollToMissing() => ScrollTo(notOwnedHeading);

    private void ScrollTo(RectTransform? heading)
    {
        if (heading is null || scrollRect?.Content is not { } content || scrollRect.Viewport is not { } viewport)
        {
            return;
        }

        scrollRect.StopMovement();
        float room = Math.Max(0f, content.Size.Y - viewport.Size.Y);
        float y = Math.Clamp(-heading.AnchoredPosition.Y - 14f, 0f, room);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _popupModel.PopupClosed.Subscribe(OnPopupClosed);
    }

    protected override void OnDestroy()
    {
        _popupModel.PopupClosed.Unsubscribe(OnPopupClosed);
        base.OnDestroy();
    }

    protected override void OnBecameCurrent() => Populate();

    private void OnPopupClosed(int id)
    {
        if (id == _managerInfoPopup && IsCurrent)
        {
            Populate();
        }
    }

    private static string Count(int count, int total) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, total);

    private void Place(ManagerUIView card, int index)
    {
        var look = ManagerLook.Current;
        var rect = (RectTransform)card.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        var column = index % columns;
        var line = index / columns;
        var x = (column - ((columns - 1) / 2f)) * (look.cardWidth + look.spacing);
        rect.AnchoredPosition = new Vector2(x, -line * (look.cardHeight + look.spacing));
    }

    // Stacks heading, owned grid, heading, missing grid down the scroll content and sizes the content to them.
    private void Arrange(int ownedCount, int missingCount)
    {
        var look = ManagerLook.Current;
        const float heading = 70f;
        var y = 0f;
        y = Stack(ownedHeading, y, heading);
        if (ownedCount == 0)
        {
            y = Stack(ownedEmptyHint, y, 60f);
        }
        y = Stack(ownedContainer, y, GridHeight(ownedCount, look));
        y = Stack(notOwnedHeading, y, heading);
        y = Stack(notOwnedContainer, y, GridHeight(missingCount, look));
        if (scrollRect?.Content is { } content)
        {
            content.SizeDelta = new Vector2(content.SizeDelta.X, y);
        }
    }

    private float GridHeight(int count, ManagerLook look)
    {
        var lines = (count + columns - 1) / columns;
        return lines == 0 ? 0f : (lines * (look.cardHeight + look.spacing)) + 12f;
    }

    private static float Stack(RectTransform? rect, float y, float height)
    {
        if (rect is null)
        {
            return y;
        }
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, -y - 14f);
        return y + height;
    }
}
