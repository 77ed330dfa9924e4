using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>The tab bar: selects the tab of the current primary screen and switches screens on a tab click.</summary>
/// <remarks>The tab at index i is the tab of screen id i, so screen ids run 0, 1, 2 … in tab order.</remarks>
public sealed class Footer : InjectableBehaviour
{
    /// <summary>Seconds the screen switch from a tab is marked as transitioning.</summary>
    public const float SwitchDuration = 0.3f;

    [Inject]
    private UIModel _uiModel = null!;

    public HorizontalLayoutGroup? layoutGroup;

    public FooterElement[] tabs = [];

    protected override void OnCreated()
    {
        Layout();
        base.OnCreated();
        _uiModel.PrimaryScreenChanged.Subscribe(Render);
    }

    protected override void Start()
    {
        foreach (var tab in tabs)
        {
            tab.Clicked += OnTabClicked;
        }
        Layout();
        Render(false);
    }

    protected override void OnDestroy() => _uiModel.PrimaryScreenChanged.Unsubscribe(Render);

    private void Layout()
    {
        if (layoutGroup is null)
        {
            return;
        }
        layoutGroup.Enabled = true;
        foreach (var tab in tabs)
        {
            tab.Transform.SetSiblingIndex(tab.PrimaryScreen.Id);
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)layoutGroup.Transform);
    }

    private void Render(bool animate)
    {
        var screen = _uiModel.PrimaryScreen;
        if (screen < 0 || screen >= tabs.Length)
        {
            return;
        }
        foreach (var tab in tabs)
        {
            tab.Deselect(animate);
            tab.Transform.SetSiblingIndex(tab.PrimaryScreen.Id);
        }
        tabs[screen].Select(animate);
    }

    private void OnTabClicked(FooterElement tab)
    {
        if (tab.PrimaryScreen.Id == _uiModel.PrimaryScreen)
        {
            tab.ClickAlreadyFocused();
        }
        else
        {
            tab.ClickNotFocused();
        }
        _uiModel.SetPrimaryScreen(tab.PrimaryScreen.Id, SwitchDuration, true);
    }
}
