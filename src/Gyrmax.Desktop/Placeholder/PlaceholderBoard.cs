using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;

namespace Gyrmax.Desktop.Placeholder;

/// <summary>
/// A plain board (a grid of sockets with a few cogs) shown until the game's own scenes exist, so the window,
/// the font and the screenshot path are exercised. The board is world geometry seen through an orthographic
/// camera from above at a slight tilt, so every canvas and overlay draws over it; the title is a canvas label.
/// </summary>
internal static class PlaceholderBoard
{
    private const int Columns = 5;
    private const int Rows = 7;
    private const float Cell = 1f;

    private static readonly Color Ground = Color.FromHex("#2B323A");
    private static readonly Color Socket = Color.FromHex("#6B7480");
    private static readonly Color Brass = Color.FromHex("#C9A14A");
    private static readonly Color Copper = Color.FromHex("#B8643A");
    private static readonly Color Title = Color.FromHex("#F2E6CE");

    /// <summary>Creates the camera, the board and the title in the active scene; returns the board's root.</summary>
    public static SceneObject Create()
    {
        using (SceneObject.BeginBuild())
        {
            CreateCamera();
            SceneObject board = CreateBoard();
            CreateTitle();
            return board;
        }
    }

    private static void CreateCamera()
    {
        // Looks down at 75° onto the board's middle, a little above it so the title has room at the top.
        Quaternion tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 75f / 180f);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, tilt);
        var camera = new SceneObject("Placeholder Camera");
        camera.Transform.LocalRotation = tilt;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f) - (forward * 20f);
        camera.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5.4f;
            c.FarClip = 100f;
            c.IsMain = true;
        });
    }

    private static SceneObject CreateBoard()
    {
        var board = new SceneObject("Placeholder Board");
        float width = Columns * Cell;
        float depth = Rows * Cell;
        AddSolid("Ground", board.Transform, MeshShapes.Box(new Vector3(width + 0.3f, 0.2f, depth + 0.3f), "placeholder-ground"),
            new Vector3(0f, -0.1f, 0f), Ground);

        Mesh socket = MeshShapes.Box(new Vector3(Cell * 0.88f, 0.08f, Cell * 0.88f), "placeholder-socket");
        Mesh cog = MeshShapes.Cylinder(Cell * 0.32f, 0.22f, name: "placeholder-cog");
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                // Row 0 is the top row on screen, as on the board seen from above.
                var centre = new Vector3(((column + 0.5f) * Cell) - (width / 2f), 0f, (depth / 2f) - ((row + 0.5f) * Cell));
                AddSolid($"Socket {row},{column}", board.Transform, socket, centre + new Vector3(0f, 0.04f, 0f), Socket);
                int index = (row * Columns) + column;
                if (index % 4 == 1)
                {
                    AddSolid($"Cog {row},{column}", board.Transform, cog, centre + new Vector3(0f, 0.19f, 0f), index % 8 == 1 ? Brass : Copper);
                }
            }
        }

        return board;
    }

    private static void AddSolid(string name, Transform parent, Mesh mesh, Vector3 position, Color color)
    {
        var obj = new SceneObject(name, parent: parent);
        obj.Transform.LocalPosition = position;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(color);
        });
    }

    private static void CreateTitle()
    {
        // The lowest sort order: any canvas the game opens draws over the title.
        Canvas canvas = Ui.CreateCanvas("Placeholder Title", sortOrder: int.MinValue);
        Text title = Ui.CreateText("Title", canvas.Transform, "Gyrmax", 96f, Title);
        var rect = (RectTransform)title.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -40f);
        rect.SizeDelta = new Vector2(0f, 140f);
        title.Alignment = TextAnchor.MiddleCenter;
    }
}
