namespace Gyrmax.Engine;

/// <summary>Points of the frame where engine systems (tweens, UI, save flush) hook in.</summary>
public enum FramePhase
{
    /// <summary>After input is polled, before the Start of new behaviours.</summary>
    AfterInput,

    /// <summary>After Update and the async pump, before LateUpdate: tweens run here.</summary>
    AfterUpdate,

    /// <summary>After LateUpdate, before deferred destroys: layout rebuilds run here.</summary>
    AfterLateUpdate,

    /// <summary>After the frame is presented: saves that are dirty flush here, at most once per frame.</summary>
    EndOfFrame,
}
