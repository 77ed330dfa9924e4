/*
 * Builds the tier body through the base factory, then hangs evenly spaced copies of one head
 * template on the main cog. With 3 tiers, level 7 gives 7 / 3 + 1 = 3 heads, at 35, 155 and 275
 * degrees under the default RotationOffset.
 */
using System.Numerics;
using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>The tier's body plus heads around the main cog: one more head for every full cycle of tiers.</summary>
public sealed class MultipleObjectCogViewFactory : ACogViewFactory
{
    public Func<Transform, SceneObject>? Prefab { get; set; }

    public Vector3 Offset { get; set; } = new(0f, 0.25f, 0f);

    /// <summary>Degrees added to every head's angle.</summary>
    public float RotationOffset { get; set; } = 35f;

    public static int GetHeadCount(int level, int tierCount) => (tierCount <= 0 ? 0 : level / tierCount) + 1;

    public static float GetHeadAngle(int index, int heads) => index * 360f / heads;

    public override void Build(WeaponCogView view, WeaponViewBuilderSettings settings, int level)
    {
        base.Build(view, settings, level);
        // An empty tier list doesn't stop here: the base adds no body, yet GetHeadCount still
        // returns 1.
        if (Prefab is null || view.MainCog is null)
        {
            return;
        }

        int heads = GetHeadCount(level, settings.CogTiers.Count);
        for (int i = 0; i < heads; i++)
        {
            var holder = new SceneObject("Obj" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), view.MainCog);
            holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (GetHeadAngle(i, heads) + RotationOffset) * (MathF.PI / 180f));
            // The offset is in the main cog's space and isn't turned by the holder's rotation, so
            // all heads share one origin and differ only in facing.
            holder.Transform.LocalPosition = Offset;
            InstantiateLinked(Prefab, holder.Transform);
        }
    }
}
