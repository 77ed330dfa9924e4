namespace Quorlin.Gyrmax;

/// <summary>Builds the observer of a mission configuration; the game defines none, so no mission becomes active.</summary>
public static class MissionObserverFactory
{
    public static Idle.Mission.AMissionObserver? Create(MissionConfig config, MissionViewConfig viewConfig)
    {
        _ = config;
        _ = viewConfig;
        return null;
    }
}
