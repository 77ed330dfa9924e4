using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>
/// The templates of the dressing, built from the theme's meshes and colours: workbench planks with kerbs for the
/// deck around the board, machines, pipe runs and crates on it, and small clutter. Each stands on y = 0, centred on
/// its footprint; deck pieces face north (their kerb on +z) unturned.
/// </summary>
public sealed partial class DecorTemplates
{
    public const string DeckFlat = "deck.flat";
    public const string DeckEdge = "deck.edge";
    public const string DeckCorner = "deck.corner";
    public const string DeckInside = "deck.inside";
    public const string Machine = "prop.machine";
    public const string Pipes = "prop.pipes";
    public const string Crates = "prop.crates";
    public const string Crate = "prop.crate";
    public const string Gears = "scatter.gears";
    public const string Nuts = "scatter.nuts";
    public const string OilCan = "scatter.oilcan";

    /// <summary>Every template name a decoration file may use.</summary>
    public static readonly IReadOnlyList<string> Names = [DeckFlat, DeckEdge, DeckCorner, DeckInside, Machine, Pipes, Crates, Crate, Gears, Nuts, OilCan];

    private readonly BoardMeshes _meshes = new();
    private readonly Dictionary<string, Action<Transform>> _builders = [];
    private readonly DecorLook _look;
    private readonly BoardTheme _theme;

    public DecorTemplates(BoardTheme theme)
    {
        _theme = theme ?? throw new ArgumentNullException(nameof(theme));
        _look = theme.Decor ?? new DecorLook();
        Add(DeckFlat, BuildDeckFlat);
        Add(DeckEdge, BuildDeckEdge);
        Add(DeckCorner, BuildDeckCorner);
        Add(DeckInside, BuildDeckInside);
        Add(Machine, BuildMachine);
        Add(Pipes, BuildPipes);
        Add(Crates, BuildCrates);
        Add(Crate, BuildCrate);
        Add(Gears, BuildGears);
        Add(Nuts, BuildNuts);
        Add(OilCan, BuildOilCan);
    }

    /// <summary>A new object of the template <paramref name="name"/> under <paramref name="parent"/> (a scene root when null).</summary>
    /// <exception cref="KeyNotFoundException">No such template.</exception>
    public SceneObject Instantiate(string name, Transform? parent)
    {
        Action<Transform> build = _builders[name];
        var root = new SceneObject(name, parent);
        build(root.Transform);
        return root;
    }

    private void Add(string name, Action<Transform> build) => _builders[name] = build;

    private Color C(string hex) => _theme.ColorOf(hex);

    private void Part(Transform parent, Mesh mesh, string color, Vector3 position, float rotY = 0f, Quaternion? rotation = null)
    {
        var part = new SceneObject(mesh.Name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation ?? Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotY * (MathF.PI / 180f));
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(C(color));
        });
    }
}
