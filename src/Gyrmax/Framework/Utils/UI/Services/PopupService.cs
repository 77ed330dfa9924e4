using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Decides whether a popup request opens now, waits in the queue, replaces what is open or is dropped.
/// </summary>
/// <remarks>
/// Requests are fire-and-forget and run synchronously up to their first wait (only a queued
/// popup's delay waits), so the model is up to date when a request returns. A close callback
/// that throws is logged and the close goes on. A popup id that no view can show is logged
/// and closed at once, so it never holds the queue. Main thread only.
/// </remarks>
[Singleton]
public sealed class PopupService : InjectableClass, IInitialized
{
    [Inject]
    private PopupModel _model = null!;

    [Inject]
    private UIModel _uiModel = null!;

    [Inject]
    private UISettingsModel _uiSettingsModel = null!;

    /// <summary>Hands the UI settings (the sentinels) to the popup model.</summary>
    public Task Initialize()
    {
        _model.Settings = _uiSettingsModel.Settings;
        return Task.CompletedTask;
    }

    /// <summary>Opens, queues or drops the request by its strategy.</summary>
    public void RequestPopupOpen(PopupData data) => RequestPopupOpenAsync(data).Forget("[PopupService] open");

    /// <summary>Starts a close of that id without waiting.</summary>
    public void RequestPopupClose(int id) => RequestPopupCloseByIdAsync(id).Forget("[PopupService] close");

    /// <summary>Starts a close of the top popup without waiting.</summary>
    public void RequestPopupCloseLast() =>
        RequestPopupCloseAsync(_model.LastPopupId).Forget("[PopupService] close last");

    /// <summary>Starts a close of every open popup without waiting.</summary>
    public void RequestPopupCloseAll() =>
        RequestPopupCloseAsync(_model.AllPopupId).Forget("[PopupService] close all");

    /// <summary>Replaces the ids that may not open.</summary>
    public void SetModeBlockPopup(int[]? ids) => _model.SetPopupBlocked(ids);

    /// <summary>The open rules: blocked ids drop, CloseOther closes all first, open ids drop, Queue waits.</summary>
    public async Task RequestPopupOpenAsync(PopupData data)
    {
        if (_model.IsPopupBlocked(data.popup))
        {
            return;
        }
        if (data.addStrategy == AddStrategy.CloseOther)
        {
            await RequestPopupCloseAsync(_model.AllPopupId);
        }
        if (_model.IsPopupOpened(data.popup))
        {
            return;
        }
        if (data.addStrategy == AddStrategy.Queue && _model.IsPopupOpen)
        {
            _model.EnqueuePopup(data);
            return;
        }
        _model.RegisterPopup(data);
        if (_model.ViewCatalog is { } hasView && !hasView(data.popup))
        {
            Log.Error($"[PopupService] No view shows popup {data.popup}: it is closed at once.");
            await RequestPopupCloseByIdAsync(data.popup);
        }
    }

    /// <summary>Closes by sentinel: the top popup (LastPopup) or all (AllPopup), then advances the queue.</summary>
    public async Task RequestPopupCloseAsync(int sentinel)
    {
        if (!_model.IsPopupOpen)
        {
            return;
        }
        if (sentinel == _model.AllPopupId)
        {
            foreach (var closed in _model.ClearAllPopups())
            {
                Closed(closed);
            }
        }
        else if (_model.TryRemoveLastPopup(out var top))
        {
            Closed(top);
        }
        await DequeueNext();
    }

    /// <summary>Closes the oldest open popup with that id, then advances the queue.</summary>
    public async Task RequestPopupCloseByIdAsync(int id)
    {
        if (!_model.TryRemovePopup(id, out var closed))
        {
            return;
        }
        Closed(closed);
        await DequeueNext();
    }

    private void Closed(PopupData data)
    {
        try
        {
            data.onClose?.Invoke();
        }
        catch (Exception ex)
        {
            // The close goes on: the model already dropped the popup, so its views must hear of it.
            Log.Exception(ex, $"[PopupService] Close callback of popup {data.popup} failed");
        }
        _model.DispatchPopupClosed(data.popup);
    }

    /// <summary>Opens the oldest queued request, after its delay with clicks blocked.</summary>
    private async Task DequeueNext()
    {
        if (!_model.TryDequeuePopup(out var next))
        {
            return;
        }
        if (next.delay > 0f)
        {
            _uiModel.BlockClick(this, []);
            await Frames.Delay(next.delay);
            _uiModel.UnblockClick(this);
        }
        await RequestPopupOpenAsync(next);
    }
}
