/*
 * Checks the searches that find components below an object, above it or across scenes, and how
 * each treats inactive and destroyed objects. Each test builds a small tree under a harness and
 * attaches Marked components, then compares the results by identity and order, because callers may
 * rely on which match comes first.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine;

public class ComponentLookupTests
{
    /// <summary>
    /// Lets the child search be tested with an interface as well as with a concrete component type.
    /// </summary>
    private interface IMarker;

    private sealed class Marked : Behaviour, IMarker;

    [Fact]
    public void InChildren_SkipsInactiveUnlessAsked_InHierarchyOrder()
    {
        using var harness = new GameHarness();
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root.Transform);
        var hidden = new SceneObject("Hidden", root.Transform);
        var deep = new SceneObject("Deep", a.Transform);
        var inHidden = hidden.AddComponent<Marked>();
        var inDeep = deep.AddComponent<Marked>();
        // Moves Hidden ahead of A, so hierarchy order differs from creation order. With inactive
        // objects included, the match in Hidden must come first; without them, the search must
        // step over it and go down through A to Deep.
        hidden.Transform.SetAsFirstSibling();
        hidden.SetActive(false);

        Assert.Same(inDeep, root.GetComponentInChildren<IMarker>());
        Assert.Same(inHidden, root.GetComponentInChildren<IMarker>(includeInactive: true));
        Assert.Equal([inHidden, inDeep], root.GetComponentsInChildren<Marked>(includeInactive: true));
        Assert.Equal([inDeep], root.GetComponentsInChildren<Marked>());
    }

    [Fact]
    public void InParent_FindsNearestAncestor()
    {
        using var harness = new GameHarness();
        var top = new SceneObject("Top");
        var topMarked = top.AddComponent<Marked>();
        var middle = new SceneObject("Middle", top.Transform);
        var middleMarked = middle.AddComponent<Marked>();
        var leaf = new SceneObject("Leaf", middle.Transform);

        // Leaf has no marker, so the search climbs to Middle and stops before Top. Top finds its
        // own component, which shows that the search begins at the object itself, and an object
        // with no match up to its root gives null.
        Assert.Same(middleMarked, leaf.GetComponentInParent<Marked>());
        Assert.Same(topMarked, top.GetComponentInParent<Marked>());
        Assert.Null(new SceneObject("Lone").GetComponentInParent<Marked>());
    }

    [Fact]
    public void FindObjectsOfType_CoversLoadedAndKeptScenes_ButNotDestroyedOrInactive()
    {
        using var harness = new GameHarness();
        var kept = new SceneObject("Kept");
        var keptMarked = kept.AddComponent<Marked>();
        SceneManager.KeepAcrossScenes(kept);
        var live = new SceneObject("Live").AddComponent<Marked>();
        var gone = new SceneObject("Gone");
        gone.AddComponent<Marked>();
        var off = new SceneObject("Off");
        off.AddComponent<Marked>();
        off.SetActive(false);
        SceneObject.DestroyImmediate(gone);

        // Objects in the loaded scene come before kept ones, although Kept was created first.
        // Including inactive objects adds Off and makes three, while Gone stays out because it was
        // destroyed.
        Assert.Equal([live, keptMarked], SceneObject.FindObjectsOfType<Marked>());
        Assert.Equal(3, SceneObject.FindObjectsOfType<Marked>(includeInactive: true).Count);
    }
}
