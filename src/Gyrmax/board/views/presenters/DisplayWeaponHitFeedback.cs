/*
 * Reads the simulation service's hit list on each update and has the attacker's view play every
 * hit towards the target's view.
 */
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Plays each hit of the latest simulation step on the attacking cog's view.</summary>
public sealed class DisplayWeaponHitFeedback : BoardPresenter
{
    [Inject] private CogSimulationService _simulationService = null!;

    protected override void Update()
    {
        LevelView? levelView = LevelView;
        if (levelView is null)
        {
            return;
        }

        IReadOnlyList<WeaponHitEvent> hits = _simulationService.HitEvents;
        for (int i = 0; i < hits.Count; i++)
        {
            WeaponHitEvent hit = hits[i];
            // Both views must exist with the expected types; otherwise that hit is skipped and the
            // rest still play.
            if (levelView.TryGetView(hit.attackerPosition, out WeaponCogView? attacker) && levelView.TryGetView(hit.targetPosition, out MinableView? target))
            {
                attacker!.PlayHit(target!, hit.direction);
            }
        }
    }
}
