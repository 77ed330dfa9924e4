using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

public sealed partial class InventoryModel
{
    private readonly Dictionary<int, BigNumber> _buffer = [];

    /// <summary>The display offset of a resource; zero when none is booked.</summary>
    public BigNumber GetBuffer(int resourceId) =>
        _buffer.TryGetValue(resourceId, out var value) ? value : BigNumber.Zero;

    /// <summary>Moves the display offset by a delta.</summary>
    /// <remarks>
    /// A pay-back (positive delta) never lifts an outstanding offset above zero: a flight that pays
    /// back more than was booked (a grant that never went into the buffer) would otherwise show the
    /// player money that is not there, and refuse spending it later.
    /// </remarks>
    public void AddToBuffer(int resourceId, BigNumber delta)
    {
        var current = GetBuffer(resourceId);
        var next = current + delta;
        if (delta.Sign > 0 && current.Sign <= 0 && next.Sign > 0)
        {
            next = BigNumber.Zero;
        }
        SetBuffer(resourceId, next);
    }

    /// <summary>Stores the offset, fires <see cref="ResourceChanged"/> with the new value, then <see cref="Changed"/>.</summary>
    public void SetBuffer(int resourceId, BigNumber value)
    {
        _buffer[resourceId] = value;
        ResourceChanged.Fire(resourceId, value);
        Changed.Fire();
    }

    /// <summary>Drops every offset and fires <see cref="Changed"/> once; an empty buffer fires nothing.</summary>
    public void ClearBuffer()
    {
        if (_buffer.Count == 0)
        {
            return;
        }
        _buffer.Clear();
        Changed.Fire();
    }

    /// <summary>
    /// Completes once the resource's offset is zero (checked once per frame) or after the given
    /// scaled game time, whichever comes first; never fails.
    /// </summary>
    public async Task WaitForBufferSync(int resourceId, float timeoutSeconds)
    {
        var deadline = GameTime.Time + timeoutSeconds;
        await Frames.WaitUntil(() => GetBuffer(resourceId).IsZero || GameTime.Time >= deadline);
    }
}
