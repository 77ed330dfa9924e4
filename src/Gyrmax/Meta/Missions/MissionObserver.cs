namespace Idle.Mission;

/// <summary>A mission observer that keeps its configuration typed.</summary>
public abstract class MissionObserver<T> : AMissionObserver
    where T : AMissionConfig
{
    protected MissionObserver(T config)
        : base(config)
    {
    }

    public new T Config => (T)base.Config;
}
