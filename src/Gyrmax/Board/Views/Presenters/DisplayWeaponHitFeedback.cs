using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Plays each hit of the latest simulation step on the attacking cog's view.</summary>
public sealed class DisplayWeaponHitFeedback : BoardPresenter
{
    [Inject] private CogSimulationService _simulationService = null!;

    // Hits come from the simulation's list, not from the cells: the walk is skipped.
    protected override bool BeginFrame(LevelView levelView, LevelData data)
    {
        IReadOnlyList<WeaponHitEvent> hits = _simulationService.HitEvents;
        for (int i = 0; i < hits.Count; i++)
        {
            WeaponHitEvent hit = hits[i];
            if (levelView.TryGetView(hit.attackerPosition, out WeaponCogView? attacker) && levelView.TryGetView(hit.targetPosition, out MinableView? target))
            {
                attacker!.PlayHit(target!, hit.direction);
            }
        }

        return false;
    }
}
