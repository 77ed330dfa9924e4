using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Owns the popup views below it: shows the view whose id the popup model opens, hides it when the model
/// closes it, and fades the one shared dimming backdrop behind the top popup.
/// </summary>
/// <remarks>
/// It sets up when it wakes and tells the popup model which ids it can show, so a request for a popup
/// without a view is logged and closed by the service instead of holding the queue for ever. Popups
/// already open in the model at that moment are shown.
/// </remarks>
public sealed class DisplayPopups : InjectableBehaviour
{
    /// <summary>Seconds the backdrop takes to fade.</summary>
    public const float ModalFadeDuration = 0.35f;

    private readonly Dictionary<int, Popup> _popups = [];
    private Tween _fadeTween;

    [Inject]
    private PopupService _popupService = null!;

    [Inject]
    private PopupModel _popupModel = null!;

    [Inject]
    private UISettingsModel _uiSettingsModel = null!;

    /// <summary>The dimming backdrop, a sibling of the popup views.</summary>
    public CanvasGroup? modal;

    /// <summary>The view of a popup id, or null.</summary>
    public Popup? GetView(int id) => _popups.TryGetValue(id, out var view) ? view : null;

    /// <summary>Asks for the top popup to close, unless its view is still opening or already closing.</summary>
    public void CloseCurrentPopup()
    {
        if (_popupModel.GetLastPopup() is not { } top)
        {
            return;
        }
        if (!_popups.TryGetValue(top, out var view) || view.State == PopupState.Open)
        {
            _popupService.RequestPopupCloseLast();
        }
    }

    /// <summary>
    /// A tap outside the top popup's panel presses that popup's close button, as players expect, when the popup is
    /// fully open and its close button takes presses now; a popup without one (or busy, its close disabled) stays.
    /// </summary>
    public void TapOutsideTopPopup() => PressTopPopupClose();

    /// <summary>
    /// The desktop's back key: Escape presses the top popup's close button, as a tap outside it does and the phone's
    /// back would; with no popup open it does nothing. Read late in the frame, after an overlay (the debug console)
    /// has had the chance to answer the key itself.
    /// </summary>
    protected override void LateUpdate()
    {
        if (Input.GetKeyDown(Key.Escape) && !Input.IsUsed(Key.Escape))
        {
            Input.Use(Key.Escape);
            PressTopPopupClose();
        }
    }

    private void PressTopPopupClose()
    {
        if (_popupModel.GetLastPopup() is not { } top || !_popups.TryGetValue(top, out var view) || view.State != PopupState.Open)
        {
            return;
        }
        if (view.CloseButton is { } close && close.IsInteractable())
        {
            close.OnClick.Invoke();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _popupModel.PopupOpened.Subscribe(OnPopupOpened);
        _popupModel.PopupClosed.Subscribe(OnPopupClosed);
        foreach (var popup in GetComponentsInChildren<Popup>(includeInactive: true))
        {
            if (!_popups.TryAdd(popup.Type.Id, popup))
            {
                Log.Error($"[DisplayPopups] Two views answer to popup {popup.Type.Id}: {_popups[popup.Type.Id].Path} and {popup.Path}.");
                continue;
            }
            popup.SceneObject.SetActive(false);
            ((RectTransform)popup.Transform).StretchToFill();
        }
        if (modal is not null)
        {
            modal.BlocksRaycasts = false;
            modal.Alpha = 0f;
        }
        _popupModel.SetViewCatalog(_popups.ContainsKey);
        foreach (var open in _popupModel.OpenedPopups.ToArray())
        {
            OnPopupOpened(open);
        }
    }

    protected override void OnDestroy()
    {
        _popupModel.PopupOpened.Unsubscribe(OnPopupOpened);
        _popupModel.PopupClosed.Unsubscribe(OnPopupClosed);
        _popupModel.SetViewCatalog(null);
        _fadeTween.Stop();
    }

    private void OnPopupOpened(PopupData data)
    {
        if (!_popups.TryGetValue(data.popup, out var view))
        {
            // The service logs this and closes the id at once.
            return;
        }
        view.Show();
        if (view.State is PopupState.Closing or PopupState.Closed)
        {
            _popupService.RequestPopupClose(data.popup);
            return;
        }
        if (modal is null)
        {
            return;
        }
        _fadeTween.Stop();
        modal.BlocksRaycasts = true;
        PlaceModalBelow(view.Transform);
        FadeModal(WantsModal() ? 1f : 0f);
    }

    private void OnPopupClosed(int id)
    {
        if (id == _uiSettingsModel.Settings?.AllPopup.Id)
        {
            foreach (var view in _popups.Values)
            {
                view.HideImmediate();
            }
        }
        else if (_popups.TryGetValue(id, out var view))
        {
            view.Hide();
        }

        if (modal is null || WantsModal())
        {
            return;
        }
        _fadeTween.Stop();
        FadeModal(0f);
        modal.BlocksRaycasts = false;
    }

    private bool WantsModal()
    {
        foreach (var open in _popupModel.OpenedPopups)
        {
            if (!open.noModal)
            {
                return true;
            }
        }
        return false;
    }

    private void FadeModal(float target)
    {
        if (!Approximately(modal!.Alpha, target))
        {
            _fadeTween = Tween.Alpha(modal, target, ModalFadeDuration, Ease.OutCubic);
        }
    }

    // Just below the popup, whichever side of it the backdrop was on.
    private void PlaceModalBelow(Transform popup)
    {
        var backdrop = modal!.Transform;
        if (backdrop.Parent != popup.Parent)
        {
            return;
        }
        var popupIndex = popup.GetSiblingIndex();
        var index = backdrop.GetSiblingIndex() < popupIndex ? popupIndex - 1 : popupIndex;
        backdrop.SetSiblingIndex(Math.Max(0, index));
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
