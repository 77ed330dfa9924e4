using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Builds the board's views from the theme in place of authored templates: cogs dressed by kind and level,
/// boxes, pickups, minables, blocks, sockets, gift tiles and targets, and the drag markers.
/// </summary>
/// <remarks>Partial: floors and markers live in their own files next to this one.</remarks>
public sealed partial class BoardViewFactory
{
    /// <summary>The template name of a cog view in the cog view rows.</summary>
    public const string CogTemplate = "cog";

    /// <summary>The template name of a box view in the boxed cog rows.</summary>
    public const string BoxTemplate = "box";

    /// <summary>The template name of a pickup view in the currency display rows.</summary>
    public const string PickupTemplate = "pickup";

    private readonly BoardMeshes _meshes = new();

    public BoardViewFactory(BoardTheme theme, float cellSize = 1f)
    {
        Theme = theme ?? throw new ArgumentNullException(nameof(theme));
        CellSize = cellSize;
    }

    public BoardTheme Theme { get; }

    /// <summary>World size of one cell; every piece scales with it.</summary>
    public float CellSize { get; }

    /// <summary>The canvas the cogs' level labels are drawn on; labels are skipped without one.</summary>
    public RectTransform? LabelLayer { get; set; }

    /// <summary>
    /// A cog view for <paramref name="template"/>, dressed as a gear whose teeth, size and colour tell its kind
    /// and level apart; null (and nothing kept) when the template is not a cog view.
    /// </summary>
    public WeaponCogView? CreateCogView(string? template, DynamicEnum kind, int level, Transform parent)
    {
        if (template != CogTemplate)
        {
            return null;
        }

        using (SceneObject.BeginBuild())
        {
            var root = new SceneObject($"Cog {kind.Id}-{level}", parent);
            WeaponCogView view = root.AddComponent<WeaponCogView>();
            AddShadow(root.Transform, Theme.CogRadius(level) * 1.15f);

            var body = new SceneObject("MainCog", root.Transform);
            body.Transform.LocalPosition = new Vector3(0f, 0.05f * CellSize, 0f);
            int teeth = Theme.CogTeeth(level);
            Color color = Theme.CogColor(kind.Id, level);
            float radius = Theme.CogRadius(level) * CellSize;
            var gear = new SceneObject("Gear", body.Transform);
            AddRenderer(gear, _meshes.Gear(teeth, radius, Theme.CogThickness * CellSize), color);
            gear.AddComponent<RotateProgress>(r => r.NTeeth = teeth);
            view.MainCog = gear.Transform;
            // The tier's hub and the level's studs turn with the gear.
            WeaponViewBuilderSettings builder = CogBuilder(color, radius);
            builder.FactoryFor(kind.Id).Build(view, builder, level);

            string weapon = BoardTheme.Find(Theme.Cogs, kind.Id)?.Weapon ?? "retract";
            foreach (Direction direction in OrthogonalDirections)
            {
                if (weapon == "laser")
                {
                    AddLaser(root.Transform, direction, color);
                }
                else
                {
                    AddRetractHead(root.Transform, direction, radius, color);
                }
            }

            root.AddComponent<OutlineController>();
            AddTutorialTarget(root);
            view.UIRoot = AddAnchor(root.Transform, "UIRoot", (Theme.CogThickness + 0.12f) * CellSize);
            view.LevelText = CreateLabel($"Level {kind.Id}-{level}", view.UIRoot);
            view.LevelBadge = view.LevelText?.Transform.Parent?.SceneObject;
            view.SetType(kind);
            view.SetLevel(level);
            return view;
        }
    }

    /// <summary>Makes a cell object a tutorial target, measured on screen as its cell square.</summary>
    private void AddTutorialTarget(SceneObject root)
    {
        root.AddComponent<Target>(t => t.targetRectProvider = new WorldRectProvider(root.Transform, CellSize));
        root.AddComponent<TargetTag>();
    }

    /// <summary>A box view for <paramref name="template"/>; null when the template is not a box view.</summary>
    public BoxedCogView? CreateBoxView(string? template, DynamicEnum kind, Transform parent)
    {
        if (template != BoxTemplate)
        {
            return null;
        }

        using (SceneObject.BeginBuild())
        {
            var root = new SceneObject($"Box {kind.Id}", parent);
            BoxedCogView view = root.AddComponent<BoxedCogView>();
            AddShadow(root.Transform, 0.4f);
            float size = 0.56f * CellSize;
            var crate = new SceneObject("Crate", root.Transform);
            AddRenderer(crate, _meshes.Block(new Vector3(size, size * 0.8f, size)), Theme.ColorOf(Theme.Box));
            var band = new SceneObject("Band", crate.Transform);
            band.Transform.LocalPosition = new Vector3(0f, size * 0.8f, 0f);
            AddRenderer(band, _meshes.Block(new Vector3(size * 1.02f, 0.02f * CellSize, size * 0.22f)), Theme.ColorOf(Theme.BoxBand));
            var cross = new SceneObject("Cross", crate.Transform);
            cross.Transform.LocalPosition = new Vector3(0f, size * 0.8f, 0f);
            AddRenderer(cross, _meshes.Block(new Vector3(size * 0.22f, 0.021f * CellSize, size * 1.02f)), Theme.ColorOf(Theme.BoxBand));
            // The cog kind inside shows as a small gear on the lid.
            var badge = new SceneObject("Badge", crate.Transform);
            badge.Transform.LocalPosition = new Vector3(0f, (size * 0.8f) + (0.022f * CellSize), 0f);
            AddRenderer(badge, _meshes.Gear(8, size * 0.3f, 0.02f * CellSize), Theme.CogColor(kind.Id, 0));
            AddTutorialTarget(root);
            view.UIRoot = AddAnchor(root.Transform, "UIRoot", size);
            return view;
        }
    }

    /// <summary>A pickup view for <paramref name="template"/>, a coin in the currency's colour; null when the template is not a pickup.</summary>
    public PickupView? CreatePickupView(string? template, int currencyId, Transform parent)
    {
        if (template != PickupTemplate)
        {
            return null;
        }

        using (SceneObject.BeginBuild())
        {
            var root = new SceneObject($"Pickup {currencyId}", parent);
            PickupView view = root.AddComponent<PickupView>();
            AddShadow(root.Transform, 0.3f);
            Color color = Theme.KindColor(Theme.Currencies, currencyId);
            for (int i = 0; i < 3; i++)
            {
                var coin = new SceneObject($"Coin {i}", root.Transform);
                coin.Transform.LocalPosition = new Vector3((i - 1) * 0.07f * CellSize, (0.02f + (i * 0.055f)) * CellSize, (i % 2) * 0.05f * CellSize);
                AddRenderer(coin, _meshes.Polygon(16, 0.2f * CellSize, 0.05f * CellSize), i == 2 ? color : Shade(color, 0.8f));
            }

            view.UIRoot = AddAnchor(root.Transform, "UIRoot", 0.3f * CellSize);
            return view;
        }
    }

    /// <summary>The cog view factories' inputs in this theme: hubs by tier, and studs around the hub for every kind.</summary>
    public WeaponViewBuilderSettings CogBuilder(Color color, float radius)
    {
        float top = Theme.CogThickness * CellSize;
        var tiers = new List<Func<Transform, SceneObject>>();
        foreach (int sides in Theme.CogTierHubSides)
        {
            int s = sides;
            tiers.Add(parent =>
            {
                var hub = new SceneObject("Hub", parent);
                var face = new SceneObject("Face", hub.Transform);
                face.Transform.LocalPosition = new System.Numerics.Vector3(0f, top, 0f);
                AddRenderer(face, _meshes.Polygon(s, radius * 0.42f, 0.03f * CellSize), Shade(color, 0.7f));
                return hub;
            });
        }

        var studs = new MultipleObjectCogViewFactory
        {
            // Each stud sits out on the gear's face; the holders turn them apart around the hub.
            Offset = new System.Numerics.Vector3(0f, top, 0f),
            RotationOffset = 0f,
            Prefab = parent =>
            {
                var stud = new SceneObject("Stud", parent);
                var bolt = new SceneObject("Bolt", stud.Transform);
                bolt.Transform.LocalPosition = new System.Numerics.Vector3(radius * 0.62f, 0f, 0f);
                AddRenderer(bolt, _meshes.Polygon(6, radius * 0.1f, 0.02f * CellSize), Theme.ColorOf(Theme.CogStud));
                return stud;
            },
        };
        var entries = new List<WeaponFactoryEntry>();
        foreach (BoardKindLook look in Theme.Cogs)
        {
            entries.Add(new WeaponFactoryEntry { WeaponType = look.Kind, Factory = studs });
        }

        return new WeaponViewBuilderSettings { CogTiers = tiers, WeaponFactories = entries, LevelCount = 0 };
    }

    private static readonly Direction[] OrthogonalDirections = [Direction.Up, Direction.Down, Direction.Left, Direction.Right];

    private void AddRetractHead(Transform root, Direction direction, float radius, Color color)
    {
        Vector2Int offset = LineWeapon.OffsetOf(direction);
        var weapon = new SceneObject($"Weapon {direction}", root);
        // Mid-height of the gear, so the arm runs through the teeth and the head shows past their tips.
        weapon.Transform.LocalPosition = new Vector3(0f, (0.05f + (Theme.CogThickness * 0.5f)) * CellSize, 0f);
        // Local +x points out of the cog towards the weapon's cell.
        weapon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.Atan2(offset.y, offset.x));
        var recoil = new SceneObject("Recoil", weapon.Transform);
        var scaled = new SceneObject("Arm", recoil.Transform);
        var arm = new SceneObject("ArmMesh", scaled.Transform);
        float reach = 0.47f * CellSize;
        float headDepth = 0.07f * CellSize;
        arm.Transform.LocalPosition = new Vector3(reach / 2f, -0.025f * CellSize, 0f);
        AddRenderer(arm, _meshes.Block(new Vector3(reach, 0.05f * CellSize, 0.06f * CellSize)), Theme.ColorOf(Theme.WeaponArm));
        var head = new SceneObject("Head", recoil.Transform);
        head.Transform.LocalPosition = new Vector3(reach, 0f, 0f);
        var headMesh = new SceneObject("HeadMesh", head.Transform);
        // The block rises from its base, so it is lowered by half its height to sit centred on the arm.
        headMesh.Transform.LocalPosition = new Vector3(-headDepth / 2f, -0.05f * CellSize, 0f);
        AddRenderer(headMesh, _meshes.Block(new Vector3(headDepth, 0.1f * CellSize, 0.18f * CellSize)), Theme.ColorOf(Theme.WeaponHead));
        weapon.AddComponent<RetractWeaponStateAnimation>(animation =>
        {
            animation.Scaled = scaled.Transform;
            animation.Head = head.Transform;
            animation.RecoilRoot = recoil.Transform;
            animation.HitDirection = offset;
            // Drawn back, the head's outer face stands just past the tooth tips, where the player can see it.
            animation.RetractedScale = Math.Clamp((radius * 1.12f) / reach, 0.2f, 0.95f);
        });
        _ = color;
    }

    private void AddLaser(Transform root, Direction direction, Color color)
    {
        Vector2Int offset = LineWeapon.OffsetOf(direction);
        var weapon = new SceneObject($"Laser {direction}", root);
        weapon.Transform.LocalPosition = new Vector3(0f, 0.2f * CellSize, 0f);
        weapon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(offset.x, offset.y));
        var beam = new SceneObject("Beam", weapon.Transform);
        var beamMesh = new SceneObject("BeamMesh", beam.Transform);
        beamMesh.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f * CellSize);
        AddRenderer(beamMesh, _meshes.Block(new Vector3(0.05f * CellSize, 0.05f * CellSize, CellSize)), Theme.ColorOf(Theme.MarkerTarget));
        var hit = new SceneObject("Impact", weapon.Transform);
        AddRenderer(hit, _meshes.Polygon(8, 0.09f * CellSize, 0.06f * CellSize), Theme.ColorOf(Theme.Highlight));
        weapon.AddComponent<LaserWeaponStateAnimation>(laser =>
        {
            laser.WeaponDirection = direction;
            laser.Beam = beam.Transform;
            laser.HitParent = hit.Transform;
        });
        _ = color;
    }

    // The level shows on a small dark badge at the cog's front corner, so the gear itself stays visible.
    private Text? CreateLabel(string name, Transform target)
    {
        if (LabelLayer is null)
        {
            return null;
        }

        Image badge = Ui.CreatePanel(name, LabelLayer, Theme.ColorOf(Theme.LabelShadow).WithAlpha(0.85f), 20);
        badge.RaycastTarget = false;
        ((RectTransform)badge.Transform).SizeDelta = new Vector2(Theme.LabelFontSize * 1.05f, Theme.LabelFontSize * 1.05f);
        badge.SceneObject.AddComponent<WorldAnchor>(anchor =>
        {
            anchor.Target = target;
            anchor.WorldOffset = new Vector3(0.3f, 0f, -0.3f) * CellSize;
        });
        Text label = Ui.CreateText("Level", badge.Transform, string.Empty, Theme.LabelFontSize, Theme.ColorOf(Theme.Label));
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        ((RectTransform)label.Transform).StretchToFill();
        return label;
    }

    private static Transform AddAnchor(Transform parent, string name, float height)
    {
        var anchor = new SceneObject(name, parent);
        anchor.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return anchor.Transform;
    }

    private void AddShadow(Transform parent, float radius)
    {
        var shadow = new SceneObject("Shadow", parent);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.012f * CellSize, 0f);
        // Drawn after the floor so its soft rim blends over whatever tile lies under it.
        AddRenderer(shadow, _meshes.Shadow(radius * CellSize, Theme.ShadowAlpha), Color.White).SortingOrder = 100;
    }

    private static MeshRenderer AddRenderer(SceneObject obj, Mesh mesh, Color color) =>
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(color);
        });

    private static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
