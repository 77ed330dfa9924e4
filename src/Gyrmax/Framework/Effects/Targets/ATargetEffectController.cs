namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>The running flag, phase and timer of one highlight hole.</summary>
public abstract class ATargetEffectController
{
    /// <summary>True from <see cref="Play"/> until the out phase ends; a slot is free while false.</summary>
    public bool IsRunning { get; set; }

    /// <summary>Seconds into the current phase.</summary>
    public float Timer { get; protected set; }

    public TargetEffectMode Mode { get; private set; }

    /// <summary>Starts the in phase.</summary>
    public void Play()
    {
        Timer = 0f;
        SetModeIn();
        IsRunning = true;
    }

    /// <summary>Starts the out phase.</summary>
    public void Stop() => SetModeOut();

    public virtual void SetModeIn() => SetMode(TargetEffectMode.In);

    public virtual void SetModeOut() => SetMode(TargetEffectMode.Out);

    public virtual void SetModeStay() => SetMode(TargetEffectMode.Stay);

    private void SetMode(TargetEffectMode mode)
    {
        Mode = mode;
        Timer = 0f;
    }
}
