/*
 * Checks how a cog's level decides which head objects its view gets. The multiple-object factory
 * is run on a real scene object, and the children it adds are read back by name, angle and
 * position; the single-object factory is only asked for its prefab index. The harness is created
 * for each test and disposed after it, and the scene objects are built while it is alive.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Board.Scene;

public sealed class CogViewFactoryTests : IDisposable
{
    private readonly GameHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// With four tiers, the tier is level % 4 and the number of heads is level / 4 + 1, spread
    /// evenly from 35 degrees. Level 9 gives tier 1 and three heads 120 degrees apart: 35, 155 and
    /// 275. Level 4 starts the second cycle with tier 0 and two heads at 35 and 215.
    /// </summary>
    [Theory]
    [InlineData(9, 1, new[] { 35f, 155f, 275f })]
    [InlineData(0, 0, new[] { 35f })]
    [InlineData(3, 3, new[] { 35f })]
    [InlineData(4, 0, new[] { 35f, 215f })]
    public void MultipleObjectFactory_WithFourTiers_AddsAHeadPerTierCycle(int level, int tier, float[] angles)
    {
        var built = new List<string>();
        var settings = new WeaponViewBuilderSettings
        {
            CogTiers = [.. Enumerable.Range(0, 4).Select(i => (Func<Transform, SceneObject>)(parent =>
            {
                // Records which tier builder ran, so the assert can show that only the chosen tier
                // was built, and only once.
                built.Add("tier " + i);
                return new SceneObject("Tier " + i, parent);
            }))],
        };
        var factory = new MultipleObjectCogViewFactory { Prefab = parent => new SceneObject("Head", parent) };
        var root = new SceneObject("Cog");
        var main = new SceneObject("Main", root.Transform);
        WeaponCogView view = root.AddComponent<WeaponCogView>(v => v.MainCog = main.Transform);

        factory.Build(view, settings, level);

        Assert.Equal(["tier " + tier], built);
        float[] actual = [.. main.Transform.Children.Where(c => c.Name.StartsWith("Obj", StringComparison.Ordinal))
            .Select(c => MathF.Round(Yaw(c.LocalRotation), 1))];
        Assert.Equal(angles, actual);
        Assert.All(main.Transform.Children.Where(c => c.Name.StartsWith("Obj", StringComparison.Ordinal)), c => Assert.Equal(new Vector3(0f, 0.25f, 0f), c.LocalPosition));
    }

    /// <summary>
    /// The index is level / 3, wrapped at the three heads: level 8 gives 2, and level 9 gives 3,
    /// which wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 0)]
    public void SingleObjectFactory_WithThreeHeads_ChangesTheHeadEveryThreeLevels(int level, int index) =>
        Assert.Equal(index, SingleObjectCogViewFactory.GetPrefabIndex(level, 3));

    /// <summary>
    /// Turns a rotation about the Y axis into degrees from 0 to 360. Atan2 returns -180 to 180, so
    /// a head at 275 arrives as -85 and gets 360 added. The small margin below zero keeps rounding
    /// noise from turning 0 into almost 360.
    /// </summary>
    private static float Yaw(Quaternion q)
    {
        float degrees = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.Y * q.Y) + (q.X * q.X)))) * (180f / MathF.PI);
        return degrees < -0.01f ? degrees + 360f : degrees;
    }
}
