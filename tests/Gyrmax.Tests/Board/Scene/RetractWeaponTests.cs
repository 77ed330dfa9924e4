/*
 * Checks how a retracting weapon turns, stretches and recoils. The Weapon helper builds a small
 * hierarchy by hand, and Drive feeds the component a state and a direction before each frame,
 * since the motion builds up frame by frame. The hit test instead triggers one punch and samples
 * the following frames. Expected values follow from the elapsed time, so the frame counts matter.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board.Scene;

/// <summary>A retracting weapon on a bare headless host, driven frame by frame as the cog presenter drives it.</summary>
public sealed class RetractWeaponTests : IDisposable
{
    private readonly GameHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Arm and head both hang under the recoil root, so a recoil tilts them together. The arm's X
    /// scale of 2 is its full stretch: a value of 0.5 shows as scale 1, and a value of 1 as scale
    /// 2. One frame is run before the weapon is handed out.
    /// </summary>
    private (RetractWeaponStateAnimation Weapon, Transform Arm, Transform Recoil) Weapon(bool withHead)
    {
        var weaponObject = new SceneObject("Weapon");
        Transform recoil = new SceneObject("Recoil", weaponObject.Transform).Transform;
        Transform arm = new SceneObject("Arm", recoil).Transform;
        arm.LocalScale = new Vector3(2f, 1f, 1f);
        Transform? head = withHead ? new SceneObject("Head", recoil).Transform : null;
        if (head is not null)
        {
            head.LocalPosition = new Vector3(1f, 0f, 0f);
        }

        RetractWeaponStateAnimation weapon = weaponObject.AddComponent<RetractWeaponStateAnimation>(w =>
        {
            w.Scaled = arm;
            w.Head = head;
            w.RecoilRoot = recoil;
        });
        _harness.RunFrame();
        return (weapon, arm, recoil);
    }

    /// <summary>
    /// The size of the rotation about whatever axis, from 0 to 180 degrees. Abs is needed because q
    /// and -q are the same rotation, and Min keeps a W rounded slightly above 1 from making Acos
    /// return NaN.
    /// </summary>
    private static float Degrees(Quaternion q) => 2f * MathF.Acos(Math.Min(1f, MathF.Abs(q.W))) * (180f / MathF.PI);

    /// <summary>
    /// Counts 60 frames to a second, so 0.25 s is 15 frames. State and direction are set again
    /// before each frame.
    /// </summary>
    private void Drive(RetractWeaponStateAnimation weapon, WeaponCogState state, float direction, double seconds)
    {
        int frames = (int)Math.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            weapon.SetWeaponState(state);
            weapon.SetProgress(0f, 12, direction);
            _harness.RunFrame();
        }
    }

    [Fact]
    public void Weapon_FacesItsCogsTurn_FlippingAt360DegreesASecond_AndDrawsBackUnlessAttacking()
    {
        (RetractWeaponStateAnimation weapon, Transform arm, _) = Weapon(withHead: true);

        // The stretch eases towards its goal frame by frame.
        Drive(weapon, WeaponCogState.Idle, -1f, 2.0);
        Assert.Equal(0f, Degrees(weapon.Transform.LocalRotation), 2);
        Assert.Equal(0.5f, weapon.CurrentValue, 3);
        Assert.Equal(1f, arm.LocalScale.X, 3);

        // The cog turns the other way: half the flip after a quarter second, all of it after half a second.
        Drive(weapon, WeaponCogState.Attacking, 1f, 0.25);
        // A quarter second at 360 degrees a second is 90 degrees. The margin of 5 is smaller than
        // the 6 degrees of a single frame.
        Assert.InRange(Degrees(weapon.Transform.LocalRotation), 85f, 95f);
        // Together with the run before, this makes 0.55 s, slightly more than the flip needs, so
        // the weapon must also stop at 180 and not turn on.
        Drive(weapon, WeaponCogState.Attacking, 1f, 0.3);
        Assert.Equal(180f, Degrees(weapon.Transform.LocalRotation), 1);
        // The flip is done by now; the extra time is for the stretch, which eases towards 1 and is
        // therefore compared with only two decimals.
        Drive(weapon, WeaponCogState.Attacking, 1f, 1.5);
        Assert.Equal(1f, weapon.CurrentValue, 2);
        Assert.Equal(2f, arm.LocalScale.X, 2);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Hit_PunchesTheMinable_AndRecoilsOnlyAWeaponWithAHead(bool withHead, bool recoils)
    {
        (RetractWeaponStateAnimation weapon, _, Transform recoilRoot) = Weapon(withHead);
        MinableView stone = new SceneObject("Stone").AddComponent<MinableView>();
        _harness.RunFrame();

        weapon.PlayHit(stone, new Vector2Int(0, 1));
        float push = 0f, recoil = 0f;
        // Punch and recoil go out and come back, so the largest values over 15 frames are kept. A
        // reading at one fixed frame could miss the peak.
        for (int frame = 0; frame < 15; frame++)
        {
            _harness.RunFrame();
            // The hit direction (0, 1) on the grid is +Z in the world, so the push shows up on Z.
            push = Math.Max(push, stone.Transform.LocalPosition.Z);
            recoil = Math.Max(recoil, Degrees(recoilRoot.LocalRotation));
        }

        Assert.True(push > 0.05f, $"the stone was not pushed along the hit ({push})");
        Assert.Equal(recoils, recoil > 1f);
        _harness.RunFor(0.3);
        Assert.True(stone.Transform.LocalPosition.Length() < 1e-3f, "the stone comes back to its cell");
    }
}
