/*
 * Checks how the level view finds the cell views under its root and answers lookups by cell and
 * type. The views are placed first and the registry component is added last, because it collects
 * them when it wakes. Views standing on a cell and views forming its floor are kept apart, so one
 * cell can answer with either, depending on the type asked for. Registering, unregistering and
 * destroying the level are then tried on the same registry.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Board.Scene;

/// <summary>The level view's registry, woken over hand-placed cell views on a bare headless host.</summary>
public sealed class LevelViewRegistryTests : IDisposable
{
    private static readonly Vector2Int Socket = new(1, 0);
    private readonly GameHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// The cell is set before the object is switched off, so even an inactive view has a valid
    /// position and is skipped for its inactivity alone.
    /// </summary>
    private static T Place<T>(SceneObject root, string name, Vector2Int cell, bool active = true)
        where T : CellObjectView, new()
    {
        var obj = new SceneObject(name, root.Transform);
        T view = obj.AddComponent<T>();
        view.SetGridPosition(cell);
        obj.SetActive(active);
        return view;
    }

    [Fact]
    public void Wake_MapsTopAndFloorViewsApart_KeepsTheFirstOfADuplicate_AndSkipsInactiveFloorViews()
    {
        var root = new SceneObject("Level");
        GridGeneratorView generator = Place<GridGeneratorView>(root, "Mill", Socket);
        MinableView first = Place<MinableView>(root, "Stone", Socket);
        MinableView second = Place<MinableView>(root, "Stone again", Socket);
        Place<TargetView>(root, "Hidden target", new Vector2Int(2, 0), active: false);
        GiftFloorView gift = Place<GiftFloorView>(root, "Gift", new Vector2Int(0, 1));

        // Adding the component wakes it and runs the scan, so a view placed after this point would
        // be missed.
        LevelView registry = root.AddComponent<LevelView>();

        Assert.Same(registry, Injector.Instance.Get<LevelModel>().View);
        // The generator on this cell is a CellObjectView as well, yet asking for the base type
        // returns the stone: floor views answer only to their own type.
        Assert.True(registry.TryGetView(Socket, out CellObjectView? top));
        Assert.Same(first, top);
        Assert.True(registry.TryGetView(Socket, out GridGeneratorView? socket));
        Assert.Same(generator, socket);
        Assert.True(registry.TryGetView(new Vector2Int(0, 1), out GiftFloorView? tile));
        Assert.Same(gift, tile);
        Assert.False(registry.TryGetView(new Vector2Int(2, 0), out TargetView? _));
        Assert.Equal(1, _harness.Log.Count(LogLevel.Error, "[LevelView] Duplicate GridPosition"));
        // Only the two stones count as CellObjectViews here: one position and one duplicate. The
        // generator has its own count, and the gift and the hidden target are in neither.
        Assert.Equal(1, _harness.Log.Count(LogLevel.Info, "2 CellObjectViews found, 1 distinct positions, 1 duplicates. 1 GridGeneratorViews found"));

        // An entry that meanwhile holds another view is left alone.
        registry.RegisterView(Socket, second);
        // Removal needs the view that is registered now. Without that check, a view leaving late
        // could remove the one that had taken over its cell.
        Assert.False(registry.TryUnregisterView(Socket, first));
        Assert.True(registry.TryGetView(Socket, out MinableView? still));
        Assert.Same(second, still);
        Assert.True(registry.TryUnregisterView(Socket, second));
        // HasView speaks for the views standing on a cell, so it is false although the generator
        // is still found below.
        Assert.False(registry.HasView(Socket));
        Assert.True(registry.TryGetView(Socket, out GridGeneratorView? _), "the socket outlives the views standing on it");

        SceneObject.Destroy(root);
        // The destruction is carried through by the frame, after which the model must no longer
        // point to the destroyed registry.
        _harness.RunFrame();
        Assert.NotSame(registry, Injector.Instance.Get<LevelModel>().View);
    }
}
