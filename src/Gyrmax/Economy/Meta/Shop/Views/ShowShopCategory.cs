using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Lists the items of one shop category as cards, and hides itself while the category is empty.</summary>
public sealed class ShowShopCategory : InjectableBehaviour
{
    private readonly List<ShopElementView> _views = [];

    [Inject]
    private ShopModel _shopModel = null!;

    /// <summary>Makes a card under the container.</summary>
    public Func<Transform, ShopElementView>? shopElementPrefab;

    /// <summary>Where the cards go (a layout group).</summary>
    public RectTransform? container;

    public DynamicEnum category;

    /// <summary>Raised when a card's buy button is pressed.</summary>
    public event Action<ShopElementView>? ShopElementClicked;

    public IReadOnlyList<ShopElementView> Views => _views;

    /// <summary>Rebuilds the cards from the model.</summary>
    public void Render()
    {
        foreach (var view in _views)
        {
            view.Clicked -= OnClicked;
            SceneObject.DestroyImmediate(view.SceneObject);
        }
        _views.Clear();
        if (shopElementPrefab is not null && container is not null)
        {
            var items = _shopModel.GetElements(category.Id);
            // Cards built under a hidden category would not wake (nor be injected) until it showed again.
            if (items.Count > 0 && !SceneObject.ActiveSelf)
            {
                SceneObject.SetActive(true);
            }
            foreach (var item in items)
            {
                var view = shopElementPrefab(container);
                view.Clicked += OnClicked;
                view.SetData(item);
                _views.Add(view);
            }
        }
        SceneObject.SetActive(_views.Count > 0);
        if (container is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(container);
        }
    }

    /// <summary>Brings every card's dynamic amounts up to date.</summary>
    public void Refresh()
    {
        foreach (var view in _views)
        {
            view.Refresh();
        }
    }

    // Subscribed when it wakes, not when it starts: an empty category hides itself and would never start.
    protected override void OnCreated()
    {
        base.OnCreated();
        _shopModel.Changed += Render;
    }

    protected override void Start() => Render();

    protected override void OnDestroy() => _shopModel.Changed -= Render;

    private void OnClicked(ShopElementView view) => ShopElementClicked?.Invoke(view);
}
