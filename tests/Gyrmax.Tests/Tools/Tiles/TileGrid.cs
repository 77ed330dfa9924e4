using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Tests.Tools.Tiles;

/// <summary>A small painted grid for the tile strategies: rows given top row first, one character per cell.</summary>
/// <remarks>'.' is palette index 0 (unpainted), '#' 1 (the area), 'o' 2 (another kind), 'v' 3 (void), 'x' 4 (blocked).</remarks>
internal sealed class TileGrid
{
    public const int Area = 1;
    public const int Other = 2;
    public const int Void = 3;
    public const int Blocked = 4;

    public static readonly DynamicEnumSettings Kinds = new("enums/tiles",
        new IdNamePair(10, "Empty"), new IdNamePair(11, "Area"), new IdNamePair(12, "Other"), new IdNamePair(13, "Void"), new IdNamePair(14, "Blocked"));

    public static readonly DynamicEnumSettings GeneratorKinds = new("enums/generators", new IdNamePair(0, "Foundry"), new IdNamePair(1, "Mill"));

    private TileGrid(GridCellProvider provider, GridLevelEditor editor)
    {
        Provider = provider;
        Editor = editor;
    }

    public GridCellProvider Provider { get; }

    public GridLevelEditor Editor { get; }

    public static DynamicEnum Kind(int paletteIndex) => new(10 + paletteIndex, Kinds);

    public static TileGrid Paint(params string[] rows)
    {
        int height = rows.Length;
        int width = rows[0].Length;
        var provider = new GridCellProvider(width, height);
        provider.SetTransformMatrix(System.Numerics.Matrix4x4.CreateScale(width, 1, height));
        var palette = new GridCellTypeSettings
        {
            cellTypes = [.. Enumerable.Range(0, 5).Select(i => new GridLevelEditor.CellTypeDefinition { id = Kind(i) })],
        };
        var editor = new GridLevelEditor { CellProvider = provider };
        editor.SetTypeSettings(palette, palette);
        editor.SyncCellCount();
        var grid = new TileGrid(provider, editor);
        for (int row = 0; row < height; row++)
        {
            for (int x = 0; x < width; x++)
            {
                int index = ".#ovx".IndexOf(rows[row][x], StringComparison.Ordinal);
                editor.SetTypesBatch(PaintLayer.Top, [x + ((height - 1 - row) * width)], index);
            }
        }

        return grid;
    }

    public TileSelection Select(ATileStrategy strategy, int x, int y, int paletteIndex = Area) =>
        strategy.Select(Provider, Editor, x, y, paletteIndex, PaintLayer.Top);

    public int Index(int x, int y) => x + (y * Provider.NColumn);

    /// <summary>A template that builds a bare object, named after it.</summary>
    public static TileTemplate Bare(string name) => new(name, parent => new SceneObject(name, parent));

    /// <summary>A template that builds a box of <paramref name="size"/> centred on (0, <paramref name="lift"/>, 0).</summary>
    public static TileTemplate Box(string name, System.Numerics.Vector3 size, float lift = 0f) => new(name, parent =>
    {
        var root = new SceneObject(name, parent);
        var body = new SceneObject("Body", root.Transform);
        body.Transform.LocalPosition = new System.Numerics.Vector3(0f, lift, 0f);
        body.AddComponent<MeshRenderer>(r => r.Mesh = MeshShapes.Box(size, name));
        return root;
    });

    /// <summary>"name@rotation", or "-" for the empty selection: what a case table compares.</summary>
    public static string Describe(TileSelection selection) =>
        selection.IsEmpty ? "-" : FormattableString.Invariant($"{selection.prefab!.Name}@{selection.rotY:0}");
}
