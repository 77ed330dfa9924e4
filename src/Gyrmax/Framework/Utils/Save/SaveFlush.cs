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
/// without one, and once the app is quitting, every save writes at once. Main thread only.
/// </remarks>
public static class SaveFlush
{
    private static readonly List<string> Order = [];
    // A null text is taken from the store when it is written (a save asked for at the frame's end).
    private static readonly Dictionary<string, (LocalSave Store, string? Text)> Pending = new(StringComparer.Ordinal);
    private static int _deferrers;
    private static GameHost? _host;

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
        FrameLoop.Register(FramePhase.EndOfFrame, "SaveFlush", FlushAll, order: int.MaxValue);
        Application.PauseChanged -= OnPauseChanged;
        Application.PauseChanged += OnPauseChanged;
        Application.Quitting -= FlushAll;
        Application.Quitting += FlushAll;
    }

    private static void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            FlushAll();
        }
    }

    /// <summary>Number of files waiting for the next flush.</summary>
    public static int PendingCount => Order.Count;

    /// <summary>Starts deferring; every call is answered by <see cref="EndDeferring"/>.</summary>
    public static void BeginDeferring() => _deferrers++;

    /// <summary>Stops deferring for one flusher and writes what is pending.</summary>
    public static void EndDeferring()
    {
        if (_deferrers > 0)
        {
            _deferrers--;
        }
        if (_deferrers == 0)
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
        if (Pending.Remove(path, out var pending))
        {
            Order.Remove(path);
            WritePending(pending.Store, pending.Text);
        }
    }

    /// <summary>Writes a store at once, dropping any pending text for it (force-saves bypass the frame batch).</summary>
    public static void WriteNow(LocalSave store)
    {
        ArgumentNullException.ThrowIfNull(store);
        Forget(store);
        store.WriteCurrent();
    }

    /// <summary>Writes every pending file, in the order its first save was asked for.</summary>
    /// <remarks>A store whose write fails is logged and dropped so the others still reach disk.</remarks>
    public static void FlushAll()
    {
        if (Order.Count == 0)
        {
            return;
        }
        for (var i = 0; i < Order.Count; i++)
        {
            if (Pending.Remove(Order[i], out var pending))
            {
                WritePending(pending.Store, pending.Text);
            }
        }
        Order.Clear();
    }

    private static void WritePending(LocalSave store, string? text)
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
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SaveEnvironment.Error("Failed to write save file at " + store.Path + ": " + ex.Message);
        }
    }

    /// <summary>Whether writes are pending, a caller defers, or a host is attached.</summary>
    internal static bool HasState => Pending.Count > 0 || _deferrers > 0 || _host is not null;

    /// <summary>Drops everything pending and stops deferring (test set-up only).</summary>
    internal static void Reset()
    {
        Order.Clear();
        Pending.Clear();
        _deferrers = 0;
        _host = null;
    }
}
