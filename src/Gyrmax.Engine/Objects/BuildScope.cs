namespace Gyrmax.Engine;

/// <summary>
/// While open, Awake and OnEnable of new or re-activated behaviours wait; disposing the outermost scope runs
/// them in the order they were queued. Lets a template or scene builder wire a whole tree before any Awake.
/// </summary>
public readonly struct BuildScope : IDisposable, IEquatable<BuildScope>
{
    private readonly int _depth;

    internal BuildScope(int depth) => _depth = depth;

    /// <inheritdoc />
    public void Dispose()
    {
        if (_depth == 0 || EngineState.BuildDepth != _depth)
        {
            return;
        }

        EngineState.BuildDepth--;
        if (EngineState.BuildDepth > 0)
        {
            return;
        }

        var queue = EngineState.BuildQueue;
        for (var i = 0; i < queue.Count; i++)
        {
            var behaviour = queue[i];
            behaviour.QueuedForBuild = false;
            behaviour.Refresh();
        }

        queue.Clear();
    }

    /// <inheritdoc />
    public bool Equals(BuildScope other) => _depth == other._depth;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is BuildScope other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => _depth;

    /// <summary>Equality by depth.</summary>
    public static bool operator ==(BuildScope left, BuildScope right) => left.Equals(right);

    /// <summary>Inequality by depth.</summary>
    public static bool operator !=(BuildScope left, BuildScope right) => !left.Equals(right);
}
