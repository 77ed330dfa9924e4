using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Zentrib.Orvo.Runtime;

/// <summary>The open popups (the last is the top), the waiting requests and the blocked ids.</summary>
[Singleton]
public sealed class PopupModel
{
    private readonly Signal<PopupData> _popupOpened = new();
    private readonly Signal<int> _popupClosed = new();
    private readonly List<PopupData> _openedPopups = [];
    private readonly List<PopupData> _queuedPopups = [];
    private int[]? _popupBlocked;

    public Signal<PopupData> PopupOpened => _popupOpened;

    public Signal<int> PopupClosed => _popupClosed;

    /// <summary>Open popups in opening order; the last is the top.</summary>
    public IReadOnlyList<PopupData> OpenedPopups => _openedPopups;

    /// <summary>Waiting requests, first in first out.</summary>
    public IReadOnlyList<PopupData> QueuedPopups => _queuedPopups;

    /// <summary>Supplies the sentinels; set by <see cref="PopupService.Initialize"/>.</summary>
    public UISettings? Settings { get; set; }

    /// <summary>
    /// Answers whether a view can show a popup id; set by the popup display when it starts.
    /// None (headless rules) means every id counts as shown.
    /// </summary>
    public Func<int, bool>? ViewCatalog { get; private set; }

    public bool IsPopupOpen => _openedPopups.Count > 0;

    /// <summary>Nothing is queued and nothing is open.</summary>
    public bool PopupQueueEmpty => _queuedPopups.Count == 0 && _openedPopups.Count == 0;

    internal int AllPopupId => RequireSettings().AllPopup.Id;

    internal int LastPopupId => RequireSettings().LastPopup.Id;

    /// <summary>Whether a popup with this id is open; the AllPopup sentinel asks whether any is.</summary>
    public bool IsPopupOpened(int id)
    {
        if (id == AllPopupId)
        {
            return IsPopupOpen;
        }
        foreach (var open in _openedPopups)
        {
            if (open.popup == id)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The top popup's id, or none.</summary>
    public int? GetLastPopup() => _openedPopups.Count > 0 ? _openedPopups[^1].popup : null;

    /// <summary>Replaces the blocked ids; none unblocks everything.</summary>
    public void SetPopupBlocked(int[]? ids) => _popupBlocked = ids;

    public bool IsPopupBlocked(int id) => _popupBlocked is not null && Array.IndexOf(_popupBlocked, id) >= 0;

    public void SetViewCatalog(Func<int, bool>? catalog) => ViewCatalog = catalog;

    /// <summary>Appends the request to the open list (it becomes the top) and fires <see cref="PopupOpened"/>.</summary>
    public void RegisterPopup(PopupData data)
    {
        _openedPopups.Add(data);
        _popupOpened.Fire(data);
    }

    public bool TryRemoveLastPopup(out PopupData data)
    {
        if (_openedPopups.Count == 0)
        {
            data = default;
            return false;
        }
        data = _openedPopups[^1];
        _openedPopups.RemoveAt(_openedPopups.Count - 1);
        return true;
    }

    /// <summary>Removes the oldest open entry with this id.</summary>
    public bool TryRemovePopup(int id, out PopupData data)
    {
        for (var i = 0; i < _openedPopups.Count; i++)
        {
            if (_openedPopups[i].popup == id)
            {
                data = _openedPopups[i];
                _openedPopups.RemoveAt(i);
                return true;
            }
        }
        data = default;
        return false;
    }

    /// <summary>Empties the open list and answers what it held, oldest first.</summary>
    public List<PopupData> ClearAllPopups()
    {
        var removed = new List<PopupData>(_openedPopups);
        _openedPopups.Clear();
        return removed;
    }

    public void EnqueuePopup(PopupData data) => _queuedPopups.Add(data);

    public bool TryDequeuePopup(out PopupData data)
    {
        if (_queuedPopups.Count == 0)
        {
            data = default;
            return false;
        }
        data = _queuedPopups[0];
        _queuedPopups.RemoveAt(0);
        return true;
    }

    /// <summary>Fires <see cref="PopupOpened"/> without registering.</summary>
    public void DispatchPopupOpen(PopupData data) => _popupOpened.Fire(data);

    public void DispatchPopupClosed(int id) => _popupClosed.Fire(id);

    private UISettings RequireSettings() => Settings ?? throw new InvalidOperationException(
        "Popups are requested before PopupService.Initialize handed over the UI settings.");
}
