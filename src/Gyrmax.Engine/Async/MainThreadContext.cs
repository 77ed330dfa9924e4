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

    /// <summary>How long a worker thread waits in <see cref="Send"/> for the frame loop, unless told otherwise.</summary>
    public static readonly TimeSpan DefaultSendTimeout = TimeSpan.FromSeconds(10);

    private readonly TimeSpan _sendTimeout;

    /// <summary>Creates a context owned by the calling thread.</summary>
    /// <param name="sendTimeout">How long <see cref="Send"/> from another thread waits for the pump; <see cref="DefaultSendTimeout"/> when null.</param>
    public MainThreadContext(TimeSpan? sendTimeout = null)
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        _sendTimeout = sendTimeout ?? DefaultSendTimeout;
    }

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
    /// <remarks>
    /// On the main thread the callback runs at once; from another thread it waits for the next pump, at most the
    /// context's send time-out, so a stopped frame loop fails the sender instead of hanging it.
    /// </remarks>
    /// <exception cref="TimeoutException">The frame loop did not run the callback in time (it may still run later).</exception>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsMainThread)
        {
            d(state);
            return;
        }

        var done = new ManualResetEventSlim();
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
        if (!done.Wait(_sendTimeout))
        {
            // Not disposed: the callback may still run on a later pump and set it.
            throw new TimeoutException($"The main thread did not run a sent callback within {_sendTimeout.TotalSeconds:0.###} s; is the frame loop still running?");
        }

        done.Dispose();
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
