using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Store writes asked for during a frame, written once at the frame's end, on pause and on quit.
/// </summary>
/// <remarks>
/// Each file's text is taken when its save is asked for, so the file ends up holding exactly
/// what the last write-through of the frame would have written, whichever store of that file
/// asked last; a store opening a file with a pending text writes it first, so it reads what
/// write-through would have left. Deferring is on only while a
/// running host drives the flush (or a caller brackets it with <see cref="BeginDeferring"/>);
/// without one, and once the app is quitting, every save writes at once. While a caller holds the
/// flush (<see cref="Hold"/>, a fast-forward of many frames) the frame's end writes nothing and the
/// release writes each file once. A write that fails (a full disk, a folder turned read-only) keeps
/// the file as it was and its text waiting: it is tried again every <see cref="RetrySeconds"/>, and
/// <see cref="SaveStatus"/> says saving fails until every file is written. Main thread only.
/// </remarks>
public static class SaveFlush
{
    private static readonly List<string> Order = [];
    // A null text is taken from the store when it is written (a save asked for at the frame's end).
    private static readonly Dictionary<string, (LocalSave Store, string? Text)> Pending = new(StringComparer.Ordinal);
    private static readonly List<string> Failed = [];
    private static int _deferrers;
    private static int _holds;
    private static double _retryAt;
    private static GameHost? _host;

    /// <summary>Seconds of real time between two tries of writes that failed.</summary>
    public const double RetrySeconds = 5d;

    /// <summary>Seconds of real time a hold lasts at most: one never released (its owner gone) stops holding then.</summary>
    public const double MaxHoldSeconds = 10d;

    private static double _heldSince;

    /// <summary>True while a flusher is active: saves are queued instead of written.</summary>
    public static bool IsDeferring =>
        _deferrers > 0 || (_host is not null && ReferenceEquals(GameHost.Current, _host) && !Application.IsQuitting);

    /// <summary>
    /// Lets the running host flush pending saves at the end of every frame, when the app pauses
    /// and when it quits. Stores call it when they open; calling it again is harmless.
    /// </summary>
    public static void AttachToHost()
    {
        var host = GameHost.Current;
        if (host is null || ReferenceEquals(host, _host))
        {
            return;
        }
        FlushAll();
        _host = host;
        FrameLoop.Register(FramePhase.EndOfFrame, "SaveFlush", FlushAtFrameEnd, order: int.MaxValue);
        Application.PauseChanged -= OnPauseChanged;
        Application.PauseChanged += OnPauseChanged;
        Application.Quitting -= FlushOnQuit;
        Application.Quitting += FlushOnQuit;
    }

    private static void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            FlushAll();
        }
    }

    private static void FlushOnQuit() => FlushAll();

    private static void FlushAtFrameEnd()
    {
        if (IsHeld || (SaveStatus.IsFailing && GameTime.UnscaledTime < _retryAt))
        {
            return;
        }
        FlushAll();
    }

    /// <summary>
    /// Keeps the frame's end from writing until <see cref="Release"/>: a run of frames that changes the stores on
    /// every one of them (a fast-forward) writes each file once, at its end. Pause and quit still write.
    /// </summary>
    public static void Hold()
    {
        if (_holds++ == 0)
        {
            _heldSince = GameTime.UnscaledTime;
        }
    }

    /// <summary>Ends one <see cref="Hold"/>; the last one writes what is pending.</summary>
    public static void Release()
    {
        if (_holds > 0)
        {
            _holds--;
        }
        if (_holds == 0)
        {
            FlushAll();
        }
    }

    /// <summary>Whether a caller holds the frame-end writes.</summary>
    public static bool IsHeld => _holds > 0 && GameTime.UnscaledTime - _heldSince < MaxHoldSeconds;

    /// <summary>Number of files waiting for the next flush.</summary>
    public static int PendingCount => Order.Count;

    /// <summary>Starts deferring; every call is answered by <see cref="EndDeferring"/>.</summary>
    public static void BeginDeferring() => _deferrers++;

    /// <summary>Stops deferring for one flusher and writes what is pending, unless the writes are held.</summary>
    public static void EndDeferring()
    {
        if (_deferrers > 0)
        {
            _deferrers--;
        }
        if (_deferrers == 0 && !IsHeld)
        {
            FlushAll();
        }
    }

    internal static void Enqueue(LocalSave store, string text)
    {
        var path = store.Path;
        if (!Pending.ContainsKey(path))
        {
            Order.Add(path);
        }
        Pending[path] = (store, text);
    }

    internal static void EnqueueAtFrameEnd(LocalSave store)
    {
        var path = store.Path;
        if (Pending.TryGetValue(path, out var pending))
        {
            if (pending.Text is null && ReferenceEquals(pending.Store, store))
            {
                return;
            }
        }
        else
        {
            Order.Add(path);
        }
        Pending[path] = (store, null);
    }

    /// <summary>
    /// Takes the text of a save the store left for the frame's end now (its saving is being switched
    /// off: what changes from here must not reach the file).
    /// </summary>
    public static void Capture(LocalSave store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var path = store.Path;
        if (Pending.TryGetValue(path, out var pending) && pending.Text is null)
        {
            Pending[path] = (pending.Store, pending.Store.GetRawData());
        }
    }

    /// <summary>Drops the pending text of the store's file, whichever store of that file asked for it.</summary>
    internal static void Forget(LocalSave store)
    {
        var path = store.Path;
        if (Pending.Remove(path))
        {
            Order.Remove(path);
        }
    }

    /// <summary>Writes the pending text of one file now, so a store opening it reads what write-through left.</summary>
    internal static void FlushFile(string path)
    {
        if (Pending.TryGetValue(path, out var pending) && TryWrite(pending.Store, pending.Text))
        {
            Pending.Remove(path);
            Order.Remove(path);
        }
    }

    /// <summary>Writes a store at once, dropping any pending text for it (force-saves bypass the frame batch).</summary>
    /// <returns>False when the write failed: the store then waits with the others for the next try.</returns>
    public static bool WriteNow(LocalSave store)
    {
        ArgumentNullException.ThrowIfNull(store);
        Forget(store);
        if (TryWrite(store, null))
        {
            return true;
        }
        EnqueueAtFrameEnd(store);
        return false;
    }

    /// <summary>Writes the text at once (a save with no flusher running); a failed write waits for the next try.</summary>
    internal static void WriteThrough(LocalSave store, string text)
    {
        Forget(store);
        if (!TryWrite(store, text))
        {
            Enqueue(store, text);
        }
    }

    /// <summary>Writes every pending file, in the order its first save was asked for.</summary>
    /// <returns>True when every file is on disk; false when a write failed (that file keeps its old content and its
    /// text waits for the next try, while the other files are still written).</returns>
    public static bool FlushAll()
    {
        if (Order.Count == 0)
        {
            SaveStatus.ReportAllWritten();
            return true;
        }
        for (var i = 0; i < Order.Count; i++)
        {
            var path = Order[i];
            if (Pending.TryGetValue(path, out var pending))
            {
                if (TryWrite(pending.Store, pending.Text))
                {
                    Pending.Remove(path);
                }
                else
                {
                    Failed.Add(path);
                }
            }
        }
        Order.Clear();
        if (Failed.Count == 0)
        {
            SaveStatus.ReportAllWritten();
            return true;
        }
        Order.AddRange(Failed);
        Failed.Clear();
        _retryAt = GameTime.UnscaledTime + RetrySeconds;
        return false;
    }

    private static bool TryWrite(LocalSave store, string? text)
    {
        try
        {
            if (text is null)
            {
                store.WriteCurrent();
            }
            else
            {
                store.WriteNow(text);
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SaveStatus.ReportFailure(store.Path, ex);
            return false;
        }
    }

    /// <summary>Whether writes are pending, a caller defers, or a host is attached.</summary>
    internal static bool HasState => Pending.Count > 0 || _deferrers > 0 || _holds > 0 || _host is not null || SaveStatus.HasState;

    /// <summary>Drops everything pending and stops deferring (test set-up only).</summary>
    internal static void Reset()
    {
        Order.Clear();
        Pending.Clear();
        Failed.Clear();
        _deferrers = 0;
        _holds = 0;
        _heldSince = 0d;
        _retryAt = 0d;
        _host = null;
        SaveStatus.Reset();
    }
}
