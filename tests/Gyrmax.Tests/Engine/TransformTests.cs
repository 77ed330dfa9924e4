/*
 * Checks the scene hierarchy: how world poses are composed from parents, how reparenting treats
 * pose and active state, and how siblings are ordered. Tests that build scene objects create a
 * GameHarness first, because new objects register with the active scene. The Euler round trip is
 * pure maths and needs none. Positions are compared through AssertNear, since rotation and scale
 * leave small float errors.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine;

public class TransformTests
{
    /// <summary>
    /// Serves both as a distance between points and as the allowed shortfall of a quaternion dot
    /// product from 1.
    /// </summary>
    private const float Tolerance = 1e-4f;

    [Fact]
    public void WorldPose_ComposesParentScaleRotationAndPosition()
    {
        using var harness = new GameHarness();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Rotations.FromEulerDegrees(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale applies first, then rotation, then position: (1,0,0) doubles to (2,0,0), turns 90
        // degrees about Z to (0,2,0), and shifts by 10 to (10,2,0).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        // The inverse undoes those steps backwards: (0,2,0), then (2,0,0), then (1,0,0).
        AssertNear(new Vector3(1, 0, 0), parent.Transform.InverseTransformPoint(child.Transform.Position));
        Assert.Equal(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // Moving the parent later must reach the cached child matrix.
        parent.Transform.Position = Vector3.Zero;
        AssertNear(new Vector3(0, 2, 0), child.Transform.Position);
    }

    [Fact]
    public void SetParent_KeepsWorldPoseByDefault_OrLocalValuesWhenAsked()
    {
        using var harness = new GameHarness();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(5, 5, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var a = new SceneObject("A");
        a.Transform.Position = new Vector3(1, 1, 0);
        var b = new SceneObject("B");
        b.Transform.Position = new Vector3(1, 1, 0);

        a.Transform.SetParent(parent.Transform);
        b.Transform.SetParent(parent.Transform, worldPositionStays: false);

        // Keeping the world pose rewrites the local values: A ends up at local (-2,-2,0) with
        // local scale 0.5, which the parent turns back into (1,1,0) and scale 1.
        AssertNear(new Vector3(1, 1, 0), a.Transform.Position);
        AssertNear(Vector3.One, a.Transform.LossyScale);
        // B keeps local (1,1,0), so its world position becomes 5 + 2 * 1 = 7 on X and Y.
        AssertNear(new Vector3(7, 7, 0), b.Transform.Position);
        Assert.Equal(["A", "B"], parent.Transform.Children.Select(c => c.SceneObject.Name));
        // A parented object must leave the scene's root list, or it would be reachable twice.
        Assert.DoesNotContain(a, SceneManager.ActiveScene.GetRootObjects());
    }

    [Fact]
    public void SetParent_UnderOwnDescendant_Throws()
    {
        using var harness = new GameHarness();
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        // Either call would close a loop in the hierarchy, and a walk up the parents would not
        // end.
        Assert.Throws<ArgumentException>(() => root.Transform.SetParent(child.Transform));
        Assert.Throws<ArgumentException>(() => root.Transform.SetParent(root.Transform));
    }

    [Fact]
    public void SiblingIndex_ReordersChildrenAndRoots()
    {
        using var harness = new GameHarness();
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root.Transform);
        var b = new SceneObject("B", root.Transform);
        var c = new SceneObject("C", root.Transform);

        // The order goes from A, B, C to C, A, B; index 99 is then clamped to the last place,
        // giving C, B, A.
        c.Transform.SetAsFirstSibling();
        a.Transform.SetSiblingIndex(99);
        Assert.Equal(["C", "B", "A"], root.Transform.Children.Select(t => t.SceneObject.Name));
        Assert.Equal(1, b.Transform.GetSiblingIndex());

        var other = new SceneObject("Other");
        // Without a parent, the sibling order is the order of the scene's roots.
        other.Transform.SetAsFirstSibling();
        Assert.Same(other, SceneManager.ActiveScene.GetRootObjects()[0]);
    }

    [Fact]
    public void ReparentUnderInactive_DisablesBehaviours()
    {
        using var harness = new GameHarness();
        var journal = new List<string>();
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        var obj = new SceneObject("Obj");
        obj.AddComponent<Probe>(p => p.Journal = journal);

        // Obj itself is not switched off; it becomes inactive through its new parent, and that
        // alone must raise OnDisable.
        obj.Transform.SetParent(hidden.Transform);

        Assert.False(obj.ActiveInHierarchy);
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.OnDisable"], journal);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var rotation = Rotations.FromEulerDegrees(x, y, z);
        var back = Rotations.FromEulerDegrees(Rotations.ToEulerDegrees(rotation));
        // Different Euler triples can describe one rotation, so the rotations are compared, not
        // the angles. The absolute value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, back)) > 1f - Tolerance, $"{rotation} vs {back}");
    }

    [Fact]
    public void Path_ListsNamesFromTheRoot()
    {
        using var harness = new GameHarness();
        var board = new SceneObject("Board");
        var row = new SceneObject("Row 2", board.Transform);
        var cell = new SceneObject("Cell 3", row.Transform);
        Assert.Equal("Board/Row 2/Cell 3", cell.Path);
        // Find takes a path relative to the transform it is called on, so "Board" is left out,
        // while Path includes it.
        Assert.Same(cell.Transform, board.Transform.Find("Row 2/Cell 3"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
