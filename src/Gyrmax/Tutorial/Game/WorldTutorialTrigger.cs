/*
 * Compares the level in the user data with an authored index on each check, in the chosen
 * direction.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Passes by the player's board level: at least or at most <see cref="worldIndex"/>.</summary>
[ContentType]
public sealed class WorldTutorialTrigger : ACondition
{
    [Inject] private UserModel _userModel = null!;

    public int worldIndex;

    public WorldIndexComparison comparison;

    public override bool CheckValue()
    {
        // Missing user data counts as level 0, so LessOrEqual then passes for an index of 0 or
        // more.
        int level = _userModel.Data?.level ?? 0;
        return comparison switch
        {
            WorldIndexComparison.GreaterOrEqual => level >= worldIndex,
            WorldIndexComparison.LessOrEqual => level <= worldIndex,
            _ => false,
        };
    }
}
