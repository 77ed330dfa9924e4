/*
 * Plays the first tutorial up to its drag step and follows the translucent cog that shows the
 * move. StartDragStep has to run first in a test, because the hint gets its copy in that step. One
 * test samples the copy's place through a whole pass: glide, rest, hidden return and new start.
 * The other sends drag requests straight to the tutorial model and checks how the old copy is
 * replaced or removed.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using static Gyrmax.Tests.Tutorial.TutorialPlay;

namespace Gyrmax.Tests.Tutorial;

/// <summary>The drag hint of the first tutorial's drag step, on the real level scene.</summary>
public sealed class DragHintTests : IDisposable
{
    private static readonly Vector2Int From = new(0, 3);
    private static readonly Vector2Int To = new(1, 1);

    private readonly TutorialPlay _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Looked up on each use, so it can't be read before the level scene holds the view.
    /// </summary>
    private static DragFeedbackView Hint => SceneObject.FindObjectOfType<DragFeedbackView>()!;

    private static Vector3 World(Vector2Int cell) => Get<LevelModel>().CellToWorld(cell);

    /// <summary>
    /// Leaves out height, because the copy is lifted during the glide and would seem further from
    /// both cells.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private void StartDragStep()
    {
        _play.WaitReady();
        // The step can begin before the box accepts input, so both are awaited before the tap.
        _play.Harness.RunUntil(() => Step == 1 && Get<LevelModel>().View.IsInteractable(new Vector2Int(1, 0)), 600);
        _play.Tap(new Vector2Int(1, 0));
        _play.Harness.RunUntil(() => Step == 2, 120);
    }

    [Fact]
    public void DragStep_GlidesATranslucentCopyFromTheCogToTheTarget_ShownOneWayOnly_AndNoHighlightFindsIt()
    {
        StartDragStep();
        WeaponCogView ghost = Hint.Ghost!;
        Assert.NotNull(ghost);
        Transform holder = Hint.target!;
        // Allows for the frames already run: the copy may have moved, but must be within a quarter
        // of its distance to the target.
        Assert.True(Flat(holder.Position, World(From)) < Flat(holder.Position, World(To)) / 4, $"the copy starts at {holder.Position}");
        // A copy without a badge counts as one with a hidden badge.
        Assert.False(ghost.LevelBadge?.ActiveSelf ?? false);
        Assert.All(ghost.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.True(r.Material.Color.A < 200));
        // Tutorial highlights look for cogs through this provider, so the copy must not be among
        // its targets.
        Assert.DoesNotContain(new CogTargetProvider().GetTargets(), tag => tag.SceneObject == ghost.SceneObject);

        // Half way through the glide it is lifted between the two cells and leans forward; then it settles on the target.
        _play.Harness.RunFor(0.3);
        Vector3 middle = holder.Position;
        Assert.True(Flat(middle, World(From)) > 0.1f && Flat(middle, World(To)) > 0.1f, $"the copy is at {middle}");
        Assert.True(middle.Y > World(From).Y);
        Assert.NotEqual(Quaternion.Identity, holder.Rotation);
        _play.Harness.RunFor(0.6);
        Assert.True(Flat(holder.Position, World(To)) < 0.05f);
        Assert.True(ghost.SceneObject.ActiveSelf);

        // It goes back hidden, then shows again at the cog for the next pass.
        _play.Harness.RunUntil(() => !ghost.SceneObject.ActiveSelf, 120);
        _play.Harness.RunUntil(() => ghost.SceneObject.ActiveSelf, 240);
        Assert.True(Flat(holder.Position, World(From)) < 0.3f);
    }

    [Fact]
    public void NewRequest_ReplacesTheCopyAtOnce_AndOneWithoutCellsOnlyStopsIt()
    {
        StartDragStep();
        WeaponCogView first = Hint.Ghost!;
        var model = Get<GyrmaxTutorialModel>();
        DynamicEnum brass = first.Type;
        // The two cells are swapped, so this request differs from the running one while the cog
        // type stays the same.
        model.SetDraggingCTA.Fire(new CogDragData(new DefaultPosition { gridPosition = To }, new DefaultPosition { gridPosition = From }, brass));
        WeaponCogView second = Hint.Ghost!;
        Assert.NotSame(first, second);
        // The old copy is switched off within the request itself, while its destruction is checked
        // a little later.
        Assert.False(first.SceneObject.ActiveSelf);
        _play.Harness.RunFrames(2);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Single(Hint.target!.Children);

        // Without cells there is nothing to drag between, so the running hint is cleared and no
        // new copy is made.
        model.SetDraggingCTA.Fire(new CogDragData(null, null, brass));
        Assert.Null(Hint.Ghost);
        // Runs long enough for a glide that was still going to show itself by bringing a copy
        // back.
        _play.Harness.RunFrames(120);
        Assert.Null(Hint.Ghost);
        // Destroyed children may still be listed, so the check looks for ones that are alive.
        Assert.DoesNotContain(Hint.target!.Children, c => !c.SceneObject.IsDestroyed);
    }
}
