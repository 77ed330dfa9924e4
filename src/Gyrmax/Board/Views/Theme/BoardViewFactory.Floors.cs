/*
 * Builds the board's standing pieces as trees of scene objects with generated meshes: ground,
 * floor tiles, generator and target sockets, gift tiles, minables and blocks. A cell view starts
 * in CreateCellRoot, which places its root in world space and adds the view component. The pieces
 * then hang below that root at local offsets, and the transforms the view works with are assigned
 * before SetVariety, where it is used, and SetGridPosition. Meshes come from the shared _meshes
 * and colours from Theme. Block meshes rise from their base, so a piece resting on another is
 * lifted by the lower one's height.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public sealed partial class BoardViewFactory
{
    /// <summary>Floor tiles draw before the other board pieces (and after the unlit background).</summary>
    public const int TileSortingOrder = -1;

    /// <summary>The slab under the whole board, <paramref name="width"/> × <paramref name="depth"/> world units.</summary>
    public SceneObject CreateGround(Transform parent, Vector3 centre, float width, float depth)
    {
        var ground = new SceneObject("Ground", parent);
        // The slab is 0.25 high and rises from its base, so lowering it by the same 0.25 puts its
        // top level with centre. Both numbers are world units and must change together.
        ground.Transform.Position = centre - new Vector3(0f, 0.25f, 0f);
        // The margin is the total for both sides. With a cell size of 1 the slab reaches 0.175
        // past the board on each side and the rim 0.28, which leaves 0.105 of rim showing around
        // the slab.
        float margin = 0.35f * CellSize;
        AddRenderer(ground, _meshes.Block(new Vector3(width + margin, 0.25f, depth + margin)), Theme.ColorOf(Theme.Ground));
        var rim = new SceneObject("Rim", ground.Transform);
        // The drop equals the rim's own height, so its top meets the underside of the ground slab.
        rim.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        AddRenderer(rim, _meshes.Block(new Vector3(width + (margin * 1.6f), 0.2f, depth + (margin * 1.6f))), Theme.ColorOf(Theme.GroundRim));
        return ground;
    }

    /// <summary>The tile drawn on a cell for its floor type (every cell gets one; sockets and targets stand on it).</summary>
    public SceneObject CreateFloorTile(Transform parent, FloorType floor, Vector3 centre)
    {
        var tile = new SceneObject($"Tile {floor}", parent);
        tile.Transform.Position = centre;
        // Slightly less than a cell, so tiles on neighbouring cells leave a gap of 0.06 cells
        // where the ground shows through as grid lines.
        float size = 0.94f * CellSize;
        (string color, float height) = floor switch
        {
            FloorType.Staging => (Theme.StagingTile, 0.03f),
            FloorType.Blocked => (Theme.BlockedTile, 0.005f),
            _ => (Theme.FloorTile, 0.015f),
        };
        // Tiles are opaque and cover most of the ground: drawn ahead of it, the ground under them fails the depth
        // test instead of being shaded and then painted over.
        AddRenderer(tile, _meshes.Block(new Vector3(size, height * CellSize, size)), Theme.ColorOf(color)).SortingOrder = TileSortingOrder;
        if (floor == FloorType.Staging)
        {
            // A staging socket: a steel plate with a rim, where new boxes land.
            var plate = new SceneObject("Socket", tile.Transform);
            // Repeats the staging height from the switch above, so the plate rests on the tile's
            // top. Changing one without the other sinks the plate or leaves it floating.
            plate.Transform.LocalPosition = new Vector3(0f, 0.03f * CellSize, 0f);
            AddRenderer(plate, _meshes.Ring(0.28f * CellSize, 0.36f * CellSize, 0.012f * CellSize), Theme.ColorOf(Theme.Socket));
        }

        return tile;
    }

    /// <summary>A generator socket of <paramref name="kind"/>: a ringed base, a turning gear, a chimney and a ready light.</summary>
    public GridGeneratorView CreateGeneratorView(Transform parent, DynamicEnum kind, Vector2Int position, Vector3 centre, bool belted = false)
    {
        GridGeneratorView view = CreateCellRoot<GridGeneratorView>(parent, $"Generator {kind.Id} {position}", centre);
        SceneObject root = view.SceneObject;
        Color color = Theme.KindColor(Theme.Generators, kind.Id);
        // Body serves as both TweenRoot and BumpRoot, so the ring, gear, chimney and ready light
        // below it move with it. The highlight and the VFX and UI anchors hang from the root
        // instead and stay in place while Body moves.
        var body = new SceneObject("Body", root.Transform);
        // The last argument turns the octagon by half a side step: 360 / 8 / 2 = 22.5 degrees.
        AddRenderer(body, _meshes.Polygon(8, 0.44f * CellSize, 0.06f * CellSize, 22.5f), Theme.ColorOf(Theme.Socket));
        var ring = new SceneObject("Ring", body.Transform);
        // The base is 0.06 cells high; the ring, animation root, chimney and ready light repeat
        // that lift to stand on its top.
        ring.Transform.LocalPosition = new Vector3(0f, 0.06f * CellSize, 0f);
        AddRenderer(ring, _meshes.Ring(0.34f * CellSize, 0.42f * CellSize, 0.02f * CellSize), color);
        var animation = new SceneObject("Animation", body.Transform);
        animation.Transform.LocalPosition = new Vector3(0f, 0.06f * CellSize, 0f);
        var gear = new SceneObject("Gear", animation.Transform);
        AddRenderer(gear, _meshes.Gear(12, 0.3f * CellSize, 0.025f * CellSize), Shade(color, 0.75f));
        // NTeeth repeats the tooth count of the gear mesh above, so keep the two equal. The
        // component is held in a variable because the belt needs it as one of its two gears.
        RotateProgress mainGear = gear.AddComponent<RotateProgress>(r => r.NTeeth = 12);
        if (belted)
        {
            AddBelt(animation.Transform, mainGear, color);
        }

        var chimney = new SceneObject("Chimney", body.Transform);
        chimney.Transform.LocalPosition = new Vector3(0.3f * CellSize, 0.06f * CellSize, 0.3f * CellSize);
        AddRenderer(chimney, _meshes.Polygon(8, 0.07f * CellSize, 0.22f * CellSize), Shade(color, 0.6f));
        var chimneyTop = new SceneObject("ChimneyPoint", chimney.Transform);
        // Measured from the chimney's foot: the chimney is 0.22 cells high, so the point floats
        // 0.08 cells above its mouth.
        chimneyTop.Transform.LocalPosition = new Vector3(0f, 0.3f * CellSize, 0f);
        var ready = new SceneObject("Ready", body.Transform);
        // At the front corner, where a box or cog standing on the socket never hides it.
        ready.Transform.LocalPosition = new Vector3(-0.3f * CellSize, 0.06f * CellSize, -0.3f * CellSize);
        AddRenderer(ready, _meshes.Crystal(0.07f * CellSize, 0.18f * CellSize), Theme.ColorOf(Theme.Highlight));
        // Starts hidden; the view receives the object as ReadyIndicator below.
        ready.SetActive(false);
        var highlight = new SceneObject("Highlight", root.Transform);
        // The ring begins at the base's 0.44 radius and ends at 0.5, the cell's edge, so it frames
        // the socket without covering it. The small lift is in world units and does not scale with
        // the cell.
        highlight.Transform.LocalPosition = new Vector3(0f, 0.005f, 0f);
        AddRenderer(highlight, _meshes.Ring(0.44f * CellSize, 0.5f * CellSize, 0.04f * CellSize), Theme.ColorOf(Theme.Highlight));
        root.AddComponent<GameObjectHighlight>(h => h.Targets = [highlight]);
        AddTutorialTarget(root);
        view.AnimationRoot = animation.Transform;
        view.ChimneyPoint = chimneyTop.Transform;
        view.ReadyIndicator = ready;
        view.TweenRoot = body.Transform;
        view.BumpRoot = body.Transform;
        view.VFXRoot = AddAnchor(root.Transform, "VFXRoot", 0.3f * CellSize);
        // The status widget hangs from the socket's front edge, clear of whatever stands on it.
        view.UIRoot = AddAnchor(root.Transform, "UIRoot", 0.02f * CellSize);
        // AddAnchor sets only the height, so the shift towards the front, which is negative z, is
        // added afterwards.
        view.UIRoot.LocalPosition += new Vector3(0f, 0f, -0.42f * CellSize);
        // Variety and position are set last, once the references above are in place, so code that
        // reacts to either call finds a complete view.
        view.SetVariety(kind);
        view.SetGridPosition(position);
        return view;
    }

    /// <summary>A target socket: a gold ring with a star that turns under a powered cog.</summary>
    public TargetView CreateTargetView(Transform parent, Vector2Int position, Vector3 centre)
    {
        TargetView view = CreateCellRoot<TargetView>(parent, $"Target {position}", centre);
        SceneObject root = view.SceneObject;
        Color gold = Theme.ColorOf(Theme.Target);
        var plate = new SceneObject("Base", root.Transform);
        AddRenderer(plate, _meshes.Polygon(24, 0.44f * CellSize, 0.04f * CellSize), Theme.ColorOf(Theme.TargetBase));
        var ring = new SceneObject("Ring", root.Transform);
        // The ring rests on the 0.04 high plate and shares its 0.44 outer radius. Its 0.34 inner
        // radius leaves room for the star, whose radius is 0.22.
        ring.Transform.LocalPosition = new Vector3(0f, 0.04f * CellSize, 0f);
        AddRenderer(ring, _meshes.Ring(0.34f * CellSize, 0.44f * CellSize, 0.04f * CellSize), gold);
        // The star turns through its own RotateProgress, while the view gets this parent as
        // AnimationRoot, so movement of the whole group stays separate from the spin.
        var animation = new SceneObject("Animation", root.Transform);
        animation.Transform.LocalPosition = new Vector3(0f, 0.04f * CellSize, 0f);
        var star = new SceneObject("Star", animation.Transform);
        AddRenderer(star, _meshes.Gear(5, 0.22f * CellSize, 0.02f * CellSize), Shade(gold, 0.8f));
        // Matches the five teeth of the star's gear mesh; change both together.
        star.AddComponent<RotateProgress>(r => r.NTeeth = 5);
        var highlight = new SceneObject("Highlight", root.Transform);
        AddRenderer(highlight, _meshes.Ring(0.44f * CellSize, 0.5f * CellSize, 0.05f * CellSize), Theme.ColorOf(Theme.Highlight));
        root.AddComponent<GameObjectHighlight>(h => h.Targets = [highlight]);
        AddTutorialTarget(root);
        view.AnimationRoot = animation.Transform;
        view.UIRoot = AddAnchor(root.Transform, "UIRoot", 0.1f * CellSize);
        view.SetGridPosition(position);
        return view;
    }

    /// <summary>A gift tile: a blue plate whose six petals open when a box rises through it.</summary>
    public GiftFloorView CreateGiftView(Transform parent, Vector2Int position, Vector3 centre)
    {
        GiftFloorView view = CreateCellRoot<GiftFloorView>(parent, $"Gift {position}", centre);
        SceneObject root = view.SceneObject;
        var plate = new SceneObject("Plate", root.Transform);
        AddRenderer(plate, _meshes.Polygon(6, 0.46f * CellSize, 0.03f * CellSize, 30f), Theme.ColorOf(Theme.GiftTile));
        var petals = new List<Transform>();
        for (int i = 0; i < 6; i++)
        {
            // Each petal is a pair: a hinge at the tile's centre that gives the direction, and a
            // leaf that carries the mesh and its offset. The leaf can keep one fixed offset
            // because the hinge has already turned its axes.
            var hinge = new SceneObject($"Petal {i}", root.Transform);
            // Spreads the hinges evenly around the centre: petal 2 gets 2 * Tau / 6, or 120
            // degrees.
            hinge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.Tau / 6f);
            var petal = new SceneObject("Leaf", hinge.Transform);
            // The plate is 0.03 cells high, so the extra 0.001 keeps the leaf's underside from
            // sharing a plane with the plate's top and flickering.
            petal.Transform.LocalPosition = new Vector3(0f, 0.031f * CellSize, 0.02f * CellSize);
            AddRenderer(petal, _meshes.Petal(0.36f * CellSize, 0.3f * CellSize, 0.015f * CellSize), Theme.ColorOf(Theme.GiftPetal));
            // The view gets the hinges, not the leaves, so a rotation applied to a petal swings
            // the leaf about the tile's centre.
            petals.Add(hinge.Transform);
        }

        view.Petals = petals;
        view.UIRoot = AddAnchor(root.Transform, "UIRoot", 0.1f * CellSize);
        view.SetGridPosition(position);
        return view;
    }

    /// <summary>A minable of a kind and level: a stone (kind 0) or a crystal cluster, larger with its level.</summary>
    public MinableView CreateMinableView(Transform parent, DynamicEnum kind, int level, Vector2Int position, Vector3 centre)
    {
        MinableView view = CreateCellRoot<MinableView>(parent, $"Minable {kind.Id}-{level} {position}", centre);
        SceneObject root = view.SceneObject;
        // AddShadow multiplies by CellSize itself, so this radius is given in cells, unlike the
        // mesh sizes below.
        AddShadow(root.Transform, 0.42f);
        Color color = Theme.MinableColor(kind.Id, level);
        // Scales heights only, so a higher level never widens the footprint. Level 0 and below
        // give 1, level 3 gives 1.36.
        float grow = 1f + (0.12f * Math.Max(0, level));
        var body = new SceneObject("Body", root.Transform);
        if (kind.Id == 0)
        {
            AddRenderer(body, _meshes.Polygon(6, 0.34f * CellSize, 0.26f * CellSize * grow, 15f), color);
            var cap = new SceneObject("Cap", body.Transform);
            // The lift repeats the grown height of the stone, so the cap stays on its top at every
            // level; the small x and z shifts set it off centre.
            cap.Transform.LocalPosition = new Vector3(0.04f * CellSize, 0.26f * CellSize * grow, -0.03f * CellSize);
            AddRenderer(cap, _meshes.Polygon(5, 0.2f * CellSize, 0.1f * CellSize, 40f), Shade(color, 1.15f));
        }
        else
        {
            AddRenderer(body, _meshes.Polygon(6, 0.3f * CellSize, 0.06f * CellSize), Theme.ColorOf(Theme.Block));
            for (int i = 0; i < 3; i++)
            {
                var shard = new SceneObject($"Shard {i}", body.Transform);
                float angle = i * MathF.Tau / 3f;
                // Shards stand 120 degrees apart, 0.13 cells from the centre. Their feet at 0.04
                // sink into the 0.06 high base, which hides the gap that the tilt would open.
                shard.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.13f * CellSize, 0.04f * CellSize, MathF.Sin(angle) * 0.13f * CellSize);
                // The axis is horizontal and at right angles to the shard's direction, so the
                // shard leans outwards by 0.3 radians, about 17 degrees. For shard 0 the axis is
                // (0, 0, -1) and the tip moves towards +x.
                shard.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(new Vector3(MathF.Sin(angle), 0f, -MathF.Cos(angle)), 0.3f);
                // The first shard is taller and keeps the full colour, so the cluster has a clear
                // main crystal. At level 1 it is 0.55 * 1.12 = 0.616 cells long.
                AddRenderer(shard, _meshes.Crystal(0.14f * CellSize, (i == 0 ? 0.55f : 0.4f) * CellSize * grow), i == 0 ? color : Shade(color, 0.85f));
            }
        }

        root.AddComponent<OutlineController>();
        // Uses the same growth factor as the body, so the anchor rises with the level: 0.45 cells
        // at level 0, 0.558 at level 2.
        view.UIRoot = AddAnchor(root.Transform, "UIRoot", 0.45f * CellSize * grow);
        view.SetVariety(kind);
        view.SetGridPosition(position);
        return view;
    }

    /// <summary>A block: a raised slab nothing can stand on.</summary>
    public BlockView CreateBlockView(Transform parent, Vector2Int position, Vector3 centre)
    {
        BlockView view = CreateCellRoot<BlockView>(parent, $"Block {position}", centre);
        SceneObject root = view.SceneObject;
        var slab = new SceneObject("Slab", root.Transform);
        AddRenderer(slab, _meshes.Block(new Vector3(0.9f * CellSize, 0.3f * CellSize, 0.9f * CellSize)), Theme.ColorOf(Theme.Block));
        var top = new SceneObject("Top", slab.Transform);
        // The slab's own height, so the cap plate lies on it.
        top.Transform.LocalPosition = new Vector3(0f, 0.3f * CellSize, 0f);
        AddRenderer(top, _meshes.Block(new Vector3(0.7f * CellSize, 0.04f * CellSize, 0.7f * CellSize)), Theme.ColorOf(Theme.BlockTop));
        view.SetGridPosition(position);
        return view;
    }

    // A small pulley in the socket's corner, chained to the main gear by a belt of links.
    private void AddBelt(Transform animation, RotateProgress mainGear, Color color)
    {
        var pulley = new SceneObject("Pulley", animation);
        // Behind the main gear: whatever stands on the socket covers the belt instead of leaving it sticking out in front.
        pulley.Transform.LocalPosition = new Vector3(-0.28f * CellSize, 0f, 0.28f * CellSize);
        AddRenderer(pulley, _meshes.Gear(6, 0.1f * CellSize, 0.03f * CellSize), Shade(color, 0.6f));
        RotateProgress small = pulley.AddComponent<RotateProgress>(r => r.NTeeth = 6);
        var links = new SceneObject("Links", animation);
        // Mesh and colour are made once here and captured by the link factory, so all links of
        // this belt share one mesh however many are built.
        Mesh linkMesh = _meshes.Block(new Vector3(0.03f * CellSize, 0.02f * CellSize, 0.045f * CellSize));
        Color linkColor = Theme.ColorOf(Theme.BlockTop);
        links.AddComponent<GearBeltView>(belt =>
        {
            belt.GearA = mainGear;
            belt.GearB = small;
            belt.Container = links.Transform;
            // The count falls as cells grow: 46 at size 1, 23 at size 2. CellSize must be above
            // zero, since it is the divisor.
            belt.BakeBaseNTeeth = (int)Math.Round(46f / CellSize);
            belt.LinkSize = 0.07f * CellSize;
            belt.LinkTranslationOffset = new Vector3(0f, 0.03f * CellSize, 0f);
            // The list holds a factory, not a finished object: each call builds a new link under
            // the container it is given.
            belt.LinkPrefabs =
            [
                container =>
                {
                    var link = new SceneObject("Link", container);
                    AddRenderer(link, linkMesh, linkColor);
                    return link;
                },
            ];
        });
    }

    /// <summary>The root object of a cell view placed at <paramref name="centre"/>, with its view component.</summary>
    private static T CreateCellRoot<T>(Transform parent, string name, Vector3 centre) where T : Component, new()
    {
        var root = new SceneObject(name, parent);
        // Sets the world position, so centre holds whatever the parent's own offset is; the pieces
        // added later need only local offsets.
        root.Transform.Position = centre;
        return root.AddComponent<T>();
    }
}
