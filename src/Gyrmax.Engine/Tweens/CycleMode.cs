namespace Gyrmax.Engine.Tweens;

/// <summary>What a tween or sequence does at the end of each cycle when it has more to play.</summary>
public enum CycleMode
{
    /// <summary>Jump back to the start and play forward again.</summary>
    Restart,

    /// <summary>Play backward on odd cycles, with the ease running forward from the end value.</summary>
    Yoyo,

    /// <summary>Each cycle continues from where the last one ended (tweens only).</summary>
    Incremental,

    /// <summary>Play backward on odd cycles as if time ran in reverse (the ease reversed too).</summary>
    Rewind,
}
