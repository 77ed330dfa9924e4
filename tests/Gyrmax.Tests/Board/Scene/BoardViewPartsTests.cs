/*
 * Tests single board view parts without loading a shipped level: popups that block panning, the
 * minable bar and its countdown, the laser's beam and impact, belt geometry and links, and the
 * draw order of floor tiles. The parts are assembled by hand or through BoardViewFactory on a
 * GameHarness, and a frame is usually run so that they are started before the checks. Models such
 * as PopupModel and LevelModel come from the shared Injector, and the tests use them to send
 * events or supply board data. The belt point and modulo tests only call static functions.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Board.Scene;

/// <summary>Board view parts on a bare headless host: the camera's popup blocker, the minable countdown, the laser, belts.</summary>
public sealed class BoardViewPartsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// harness and Dispose ends it.
    /// </summary>
    private readonly GameHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    /// <summary>
    /// Puts the camera, the drag behaviour and the blocker on one object, then runs a frame so that
    /// the blocker has started before a test dispatches popup events.
    /// </summary>
    private CameraDragBehaviour CameraWithBlocker()
    {
        var camera = new SceneObject("Camera");
        camera.AddComponent<Camera>(c => c.Orthographic = true);
        CameraDragBehaviour drag = camera.AddComponent<CameraDragBehaviour>();
        camera.AddComponent<CameraDragPopupBlocker>();
        _harness.RunFrame();
        return drag;
    }

    [Fact]
    public void PopupBlocker_CloseWithoutAMatchingOpen_LeavesPanningOn()
    {
        // A popup opened before the level scene (kept across a level change) closes into a fresh blocker.
        CameraDragBehaviour drag = CameraWithBlocker();
        Get<PopupModel>().DispatchPopupClosed(3);
        Assert.True(drag.CanDrag);

        // After the stray close a plain counter would stand at -1 and only reach 0 here, leaving
        // panning on. This open must block as usual.
        Get<PopupModel>().DispatchPopupOpen(new PopupData(2));
        Assert.False(drag.CanDrag);
        Get<PopupModel>().DispatchPopupClosed(2);
        Assert.True(drag.CanDrag);
    }

    [Fact]
    public void PopupBlocker_OverlappingBlocks_RestorePanningOnlyAfterBoth()
    {
        CameraDragBehaviour drag = CameraWithBlocker();
        Get<PopupModel>().DispatchPopupOpen(new PopupData(2));
        // A second, independent block on top of the popup's. Closing the popup removes only its
        // own, so panning stays off until UnblockClick.
        Get<UIModel>().BlockClick(null);
        Get<PopupModel>().DispatchPopupClosed(2);
        Assert.False(drag.CanDrag);
        Get<UIModel>().UnblockClick();
        Assert.True(drag.CanDrag);
    }

    [Fact]
    public void MinableCountdown_ShowsMinutesAndSeconds_AndFallsOneASecond()
    {
        MinableUIView bar = Bar();
        // The arguments are level, current health, full health and damage per second: 90 health at
        // 1 per second gives 90 seconds, shown as 1:30.
        bar.SetData(0, new BigNumber(90, 0), new BigNumber(100, 0), new BigNumber(1, 0));
        Assert.Equal("1:30", bar.TimeRemainingText!.Value);
        Assert.True(bar.HealthBarRoot!.ActiveSelf, "a damaged minable shows its bar");

        // The same health is passed again after every frame, so the fall to 1:29 must come from
        // elapsed time, and a repeated call must not restart the count.
        for (int frame = 0; frame < 70; frame++)
        {
            _harness.RunFrame();
            bar.SetData(0, new BigNumber(90, 0), new BigNumber(100, 0), new BigNumber(1, 0));
        }

        Assert.Equal("1:29", bar.TimeRemainingText.Value);
    }

    [Theory]
    [InlineData(1e30, 1e-30)]
    [InlineData(3e9, 1)]
    public void MinableCountdown_ForAnEndlessGrind_NeverShowsNegativeTime(double health, double damagePerSecond)
    {
        // The whole seconds once wrapped past the int range into a negative "m:ss".
        MinableUIView bar = Bar();
        // The cases give 1e60 and 3e9 seconds. Both exceed int.MaxValue, 2,147,483,647, the second
        // only just, so the count must be held at that limit. Doubling the health for the maximum
        // keeps the minable damaged.
        bar.SetData(0, new BigNumber(health, 0), new BigNumber(health * 2, 0), new BigNumber(damagePerSecond, 0));
        Assert.Equal(int.MaxValue, bar.SecondsRemaining);
        Assert.DoesNotContain("-", bar.TimeRemainingText!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void MinableBar_AtFullHealth_HidesTheBar()
    {
        MinableUIView bar = Bar();
        // Health equals its maximum, which hides the bar, and damage is zero, so there is no
        // finite time to show and the timer is hidden too. The level text still appears, as the
        // number passed in.
        bar.SetData(2, new BigNumber(100, 0), new BigNumber(100, 0), BigNumber.Zero);
        Assert.False(bar.HealthBarRoot!.ActiveSelf);
        Assert.False(bar.TimerContainer!.ActiveSelf);
        Assert.Equal("2", bar.LevelText!.Value);
    }

    [Theory]
    [InlineData(Direction.Left, -1, 0)]
    [InlineData(Direction.Down, 0, -1)]
    [InlineData(Direction.Up, 0, 1)]
    public void Laser_ImpactSitsAtTheBeamsEnd_AlongItsOwnDirection(Direction direction, int dx, int dy)
    {
        // The impact once always sat along world +z, whichever way the laser faced.
        var data = new LevelData(5, 25);
        var cog = new Vector2Int(2, 2);
        // The target lies two cells from the cog along the tested direction; for Left that is (0,
        // 2).
        var target = new Vector2Int(2 + (2 * dx), 2 + (2 * dy));
        data.SetState(1, new MinableState { health = new BigNumber(10, 0) });
        data.SetTop(target, new TopCell(TopType.Minable, 1));
        // The laser is given only a direction and a range, so the minable that stops the beam has
        // to come from this level data.
        Get<LevelModel>().SetData(data);

        var view = new SceneObject("Cog");
        // World (2, 0, 2) matches grid cell (2, 2), so one cell equals one world unit in the
        // expected values below.
        view.Transform.Position = new Vector3(2f, 0f, 2f);
        view.AddComponent<WeaponCogView>().SetGridPosition(cog);
        var laserObject = new SceneObject("Laser", view.Transform);
        var beam = new SceneObject("Beam", laserObject.Transform);
        var hit = new SceneObject("Impact", laserObject.Transform);
        LaserWeaponStateAnimation laser = laserObject.AddComponent<LaserWeaponStateAnimation>(l =>
        {
            l.WeaponDirection = direction;
            l.Beam = beam.Transform;
            l.HitParent = hit.Transform;
        });
        _harness.RunFrame();
        // Range 3 reaches past the target at distance 2, so a beam that ignored the minable would
        // come out too long.
        laser.SetWeapons([new LineWeapon { direction = direction, range = 3 }], null);
        laser.SetWeaponState(WeaponCogState.Attacking);

        Assert.True(laser.BeamShown);
        // The beam stops half a unit short of the target's centre, two units away.
        Assert.Equal(1.5f, laser.BeamSize);
        // Grid y becomes world z. For Left the result is (2, 0, 2) plus (-1.5, 0, 0), which is
        // (0.5, 0, 2).
        Vector3 expected = new Vector3(2f, 0f, 2f) + (new Vector3(dx, 0f, dy) * 1.5f);
        Assert.True(Vector3.Distance(expected, hit.Transform.Position) < 1e-4f, $"impact at {hit.Transform.Position}, expected {expected}");

        laser.SetWeaponState(WeaponCogState.Idle);
        Assert.False(hit.ActiveSelf);
    }

    [Fact]
    public void BeltLoop_OfEqualGears_HasParallelRunsAndEqualArcs()
    {
        Vector3[] points = GearBeltGeometry.BuildLoopPoints(Vector3.Zero, 1f, new Vector3(4f, 0f, 0f), 1f, 8);
        // Each straight run has 3 points and each arc 8. The first run is therefore at indices 0
        // to 2, its arc at 3 to 10, the second run at 11 to 13 and the last arc at 14 to 21, which
        // is why 0, 2, 11 and 13 are checked below.
        Assert.Equal(3 + 8 + 3 + 8, points.Length);
        // The first run is the tangent at +z, the second at -z.
        Assert.Equal(new Vector3(0f, 0f, 1f), Round(points[0]));
        Assert.Equal(new Vector3(4f, 0f, 1f), Round(points[2]));
        Assert.Equal(new Vector3(4f, 0f, -1f), Round(points[11]));
        Assert.Equal(new Vector3(0f, 0f, -1f), Round(points[13]));
    }

    /// <summary>
    /// The result stays from zero up to m, even for negative x, where the % operator would keep the
    /// sign: -0.25 in a length of 10 becomes 9.75. An exact multiple such as -20 gives 0, not 10.
    /// </summary>
    [Theory]
    [InlineData(-0.25f, 10f, 9.75f)]
    [InlineData(10.5f, 10f, 0.5f)]
    [InlineData(-20f, 10f, 0f)]
    public void BeltMod_WrapsBackwardsWithoutJumps(float x, float m, float expected) =>
        Assert.Equal(expected, GearBeltView.Mod(x, m), 4);

    [Fact]
    public void Belt_OfAShortLoop_StillGetsOneLink()
    {
        var root = new SceneObject("Belt");
        RotateProgress a = new SceneObject("A", root.Transform).AddComponent<RotateProgress>(r => r.NTeeth = 1);
        RotateProgress b = new SceneObject("B", root.Transform).AddComponent<RotateProgress>(r => r.NTeeth = 1);
        b.Transform.Position = new Vector3(0.1f, 0f, 0f);
        var links = new SceneObject("Links", root.Transform);
        using (SceneObject.BeginBuild())
        {
            links.AddComponent<GearBeltView>(belt =>
            {
                belt.GearA = a;
                belt.GearB = b;
                belt.Container = links.Transform;
                belt.BakeBaseNTeeth = 100;
                // A link of 50 is far longer than a loop around two one-tooth gears 0.1 apart, so
                // rounding the number of links down would give none.
                belt.LinkSize = 50f;
                belt.LinkPrefabs = [parent => new SceneObject("Link", parent)];
            });
        }

        _harness.RunFrame();
        Assert.Equal(1, links.Transform.ChildCount);
    }

    /// <summary>
    /// Rounds away float error from the tangent and arc calculations so that the points can be
    /// compared exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    [Fact]
    public void FloorTiles_DrawAheadOfTheGroundTheyCover()
    {
        var factory = new BoardViewFactory(new BoardTheme());
        var root = new SceneObject("Board");
        // Ground and tile are both created at the origin, and the ground comes first, so creation
        // order alone would not put the tile ahead.
        SceneObject ground = factory.CreateGround(root.Transform, Vector3.Zero, 3f, 3f);
        SceneObject tile = factory.CreateFloorTile(root.Transform, FloorType.Staging, Vector3.Zero);
        _harness.RunFrame();

        // The list is sorted explicitly before it is read, because the positions in it are what
        // the checks compare as draw order.
        WorldRenderer.SortActive();
        List<WorldRenderer> order = WorldRenderer.ActiveList;
        int lastTile = order.IndexOf(tile.GetComponent<MeshRenderer>()!);
        // IndexOf gives -1 for a renderer that is not in the list, and every listed ground
        // renderer would then pass the comparison below.
        Assert.True(lastTile >= 0);
        Assert.All(ground.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(order.IndexOf(r) > lastTile));
    }

    /// <summary>
    /// Builds a minable bar on a canvas of its own and runs a frame, so callers receive one that
    /// has started but has no data yet.
    /// </summary>
    private MinableUIView Bar()
    {
        var canvas = Gyrmax.Engine.UI.Ui.CreateCanvas("Bars");
        var factory = new BoardViewFactory(new BoardTheme());
        MinableUIView bar = factory.CreateMinableBar(canvas.Transform);
        _harness.RunFrame();
        return bar;
    }
}
