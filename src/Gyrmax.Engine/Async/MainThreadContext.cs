namespace Gyrmax.Engine;

/// <summary>
/// The single-threaded synchronization context of the frame loop: work posted to it (await continuations,
/// also from worker threads) runs on the main thread when the loop pumps it, once per frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly Lock _gate = new();
    private readonly int _mainThreadId;
    private Queue<(SendOrPostCallback Callback, object? State)> _pending = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _running = new();

    /// <summary>Creates a context owned by the calling thread.</summary>
    public MainThreadContext() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Whether the caller is on the thread that owns this context.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Number of callbacks waiting for the next pump.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _pending.Count;
            }
        }
    }

    /// <inheritdoc />
    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_gate)
        {
            _pending.Enqueue((d, state));
        }
    }

    /// <inheritdoc />
    /// <remarks>On the main thread the callback runs at once; from another thread it waits for the next pump.</remarks>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(
            _ =>
            {
                try
                {
                    d(state);
                }
#pragma warning disable CA1031 // Handed back to the sending thread below.
                catch (Exception exception)
#pragma warning restore CA1031
                {
                    failure = exception;
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("A callback sent to the main thread failed.", failure);
        }
    }

    /// <inheritdoc />
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs the callbacks posted before this call; callbacks they post wait for the next pump, so a
    /// continuation loop can never stall the frame. Each callback is guarded and logged on failure.
    /// </summary>
    public void Pump()
    {
        lock (_gate)
        {
            (_pending, _running) = (_running, _pending);
        }

        while (_running.Count > 0)
        {
            var (callback, state) = _running.Dequeue();
            try
            {
                callback(state);
            }
#pragma warning disable CA1031 // An async void that throws must not stop the frame.
            catch (Exception exception)
#pragma warning restore CA1031
            {
                Log.Error($"[Engine] Unhandled exception in an async continuation: {exception}");
            }
        }
    }
}
