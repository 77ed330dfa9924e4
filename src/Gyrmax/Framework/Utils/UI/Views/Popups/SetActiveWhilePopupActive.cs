using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Shows its object only while a popup is open (any popup for the AllPopup id), or only while it is not.</summary>
public sealed class SetActiveWhilePopupActive : InjectableBehaviour
{
    [Inject]
    private PopupModel _popupModel = null!;

    public DynamicEnum popup;

    /// <summary>Shown while the popup is not open instead.</summary>
    public bool revert;

    // Subscribed when it wakes, not when it starts: an object hidden by its first render never starts.
    protected override void OnCreated()
    {
        base.OnCreated();
        _popupModel.PopupClosed.Subscribe(OnClosed);
        _popupModel.PopupOpened.Subscribe(OnOpened);
        Render();
    }

    protected override void OnDestroy()
    {
        _popupModel.PopupClosed.Unsubscribe(OnClosed);
        _popupModel.PopupOpened.Unsubscribe(OnOpened);
    }

    private void OnClosed(int id) => Render();

    private void OnOpened(PopupData data) => Render();

    private void Render() => SceneObject.SetActive(_popupModel.IsPopupOpened(popup.Id) != revert);
}
