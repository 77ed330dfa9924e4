using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>A mission whose value the test sets, standing in for the observers the game does not define.</summary>
internal sealed class ScriptedMission(MissionConfig config, string description) : Idle.Mission.MissionObserver<MissionConfig>(config)
{
    public int Clicks { get; private set; }

    public override void Subscribe()
    {
    }

    public override void Unsubscribe()
    {
    }

    public override string GetDescription() => description;

    public override string? GetIcon() => "missions";

    public override string GetProgressText() => IntProgressText();

    public override void Redirect() => Clicks++;

    /// <summary>The level's mission configuration of that id, watched by a new scripted mission.</summary>
    public static ScriptedMission For(int id, string description = "Collect cash")
    {
        MissionKPISettings kpi = MetaScreens.Get<SimulationModel>().Settings!.Data.Get<MissionKPISettings>();
        return new ScriptedMission(kpi.GetMissionConfig(id)!, description);
    }
}
