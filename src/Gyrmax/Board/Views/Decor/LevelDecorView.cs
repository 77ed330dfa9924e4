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

        // Each template is built once and merged into one shape; the pieces are copies of those shapes, merged in
        // strips one cell wide across the board, so a camera framing a wide level tightly skips the strips it cannot see.
        var templates = new DecorTemplates(theme);
        var shapes = new Dictionary<string, Mesh>();
        var strips = new SortedDictionary<int, DecorMeshBatch>();
        float cell = grid.CellWidth > 0f ? grid.CellWidth : 1f;
        float row = grid.CellHeight > 0f ? grid.CellHeight : 1f;
        foreach (DecorPiece piece in decor.pieces)
        {
            if (!shapes.TryGetValue(piece.template, out Mesh? shape))
            {
                shape = shapes[piece.template] = DecorMeshMerger.MergeTemplate(templates, piece.template);
            }

            Matrix4x4 pose = Matrix4x4.CreateScale(piece.scale[0] * cell, piece.scale[1] * cell, piece.scale[2] * row)
                * Matrix4x4.CreateFromAxisAngle(Vector3.UnitY, piece.rotation * (MathF.PI / 180f))
                * Matrix4x4.CreateTranslation(piece.position[0] * cell, piece.position[1] * cell, piece.position[2] * row);
            int column = (int)MathF.Round(piece.position[0]);
            if (!strips.TryGetValue(column, out DecorMeshBatch? strip))
            {
                strip = strips[column] = new DecorMeshBatch($"decor {column}");
            }

            strip.Append(shape, pose, Color.White);
        }

        var root = new SceneObject(ObjectName, parent);
        root.Transform.Position = grid.GridToWorld(0, 0);
        List<Mesh> meshes = [];
        foreach (DecorMeshBatch strip in strips.Values)
        {
            meshes.AddRange(strip.Finish());
        }

        for (int i = 0; i < meshes.Count; i++)
        {
            var part = new SceneObject($"Merged {i}", root.Transform);
            Mesh mesh = meshes[i];
            DecorUndersides.Drop(mesh);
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
