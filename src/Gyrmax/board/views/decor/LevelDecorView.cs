using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// Draws a level's dressing around the board: every piece built from its template at its baked pose, then all of
/// them merged into a few vertex-coloured meshes. It has no colliders and no input, so the board's clicks pass by.
/// </summary>
public static class LevelDecorView
{
    public const string ObjectName = "Decor";

    /// <summary>The dressing of the level the level service has loaded, read from the running game's content.</summary>
    public static SceneObject? BuildForCurrentLevel(Transform parent, BoardTheme theme, GridCellProvider grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        Injector injector = Injector.Instance;
        if (!injector.Contains(typeof(LevelService)))
        {
            return null;
        }

        string asset = injector.Get<LevelService>().CurrentLevelSettings.GetData<LevelAsset>().Name;
        return Build(parent, theme, grid, LevelDecorLoader.TryLoad(ContentLoader.ForApplication(), asset, grid.NColumn, grid.NRow));
    }

    /// <summary>The dressing under <paramref name="parent"/>, placed from the grid's first cell; null without pieces.</summary>
    public static SceneObject? Build(Transform parent, BoardTheme theme, GridCellProvider grid, LevelDecor? decor)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(grid);
        if (decor is null || decor.pieces.Length == 0)
        {
            return null;
        }

        var templates = new DecorTemplates(theme);
        var root = new SceneObject(ObjectName, parent);
        root.Transform.Position = grid.GridToWorld(0, 0);
        var staging = new SceneObject("Pieces", root.Transform);
        float cell = grid.CellWidth > 0f ? grid.CellWidth : 1f;
        float row = grid.CellHeight > 0f ? grid.CellHeight : 1f;
        foreach (DecorPiece piece in decor.pieces)
        {
            SceneObject placed = templates[piece.template].Instantiate(staging.Transform);
            placed.Transform.LocalPosition = new Vector3(piece.position[0] * cell, piece.position[1] * cell, piece.position[2] * row);
            placed.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, piece.rotation * (MathF.PI / 180f));
            placed.Transform.LocalScale = new Vector3(piece.scale[0] * cell, piece.scale[1] * cell, piece.scale[2] * row);
        }

        List<Mesh> meshes = DecorMeshMerger.Merge(root.Transform, "decor");
        SceneObject.DestroyImmediate(staging);
        for (int i = 0; i < meshes.Count; i++)
        {
            var part = new SceneObject($"Merged {i}", root.Transform);
            Mesh mesh = meshes[i];
            part.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.OwnsMesh = true;
                r.Material = new Material(Color.White);
            });
        }

        return root;
    }
}
