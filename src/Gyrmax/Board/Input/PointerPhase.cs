namespace Quorlin.Gyrmax;

/// <summary>What the board pointer did this frame.</summary>
public enum PointerPhase
{
    None = 0,

    /// <summary>Pressed this frame.</summary>
    Began = 1,

    /// <summary>Held (every held frame, moved or not).</summary>
    Held = 2,

    /// <summary>Released this frame.</summary>
    Ended = 3,
}
