using System.Numerics;
using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>Dresses one cog view for one level: the body of the level's tier, and for some factories weapon heads.</summary>
public abstract class ACogViewFactory
{
    /// <summary>The tier of <paramref name="level"/>: tiers repeat as levels go up.</summary>
    public static int GetTierIndex(int level, int tierCount) => tierCount <= 0 ? 0 : ((level % tierCount) + tierCount) % tierCount;

    /// <summary>An instance of <paramref name="template"/> under <paramref name="parent"/>, at its origin with no rotation.</summary>
    public static SceneObject InstantiateLinked(Func<Transform, SceneObject> template, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        SceneObject instance = template(parent);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        return instance;
    }

    /// <summary>Adds the body of the level's tier under the view's main cog.</summary>
    public virtual void Build(WeaponCogView view, WeaponViewBuilderSettings settings, int level)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.CogTiers.Count == 0 || view.MainCog is null)
        {
            return;
        }

        InstantiateLinked(settings.CogTiers[GetTierIndex(level, settings.CogTiers.Count)], view.MainCog);
    }
}
