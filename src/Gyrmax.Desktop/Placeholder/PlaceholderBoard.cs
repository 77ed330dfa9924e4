using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Backend;

namespace Gyrmax.Desktop.Placeholder;

/// <summary>
/// A plain board (a grid of sockets with a few cogs) drawn until the game's own scenes exist, so the window,
/// the font and the screenshot path are exercised.
/// </summary>
internal sealed class PlaceholderBoard : Behaviour
{
    private const int Columns = 5;
    private const int Rows = 7;

    private static readonly Color Ground = Color.FromHex("#2B323A");
    private static readonly Color Socket = Color.FromHex("#6B7480");
    private static readonly Color Brass = Color.FromHex("#C9A14A");
    private static readonly Color Copper = Color.FromHex("#B8643A");
    private static readonly Color Title = Color.FromHex("#F2E6CE");

    private IDisposable? _draw;

    /// <summary>Creates the placeholder board object in the active scene.</summary>
    public static SceneObject Create()
    {
        var obj = new SceneObject("Placeholder Board");
        obj.AddComponent<PlaceholderBoard>();
        return obj;
    }

    protected override void OnEnable() => _draw = FrameLoop.RegisterDraw(DrawPass.Ui, "Placeholder Board", Draw);

    protected override void OnDisable() => _draw?.Dispose();

    private static void Draw(IRenderer renderer)
    {
        var width = Screen.Width;
        var height = Screen.Height;
        var cell = MathF.Min(width * 0.9f / Columns, height * 0.7f / Rows);
        var boardWidth = cell * Columns;
        var boardHeight = cell * Rows;
        var origin = new Vector2((width - boardWidth) / 2f, (height - boardHeight) / 2f - (height * 0.03f));

        renderer.FillRoundedRect(new Rect(origin.X - 12, origin.Y - 12, boardWidth + 24, boardHeight + 24), 18, Ground);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var socket = new Rect(origin.X + (column * cell) + 4, origin.Y + (row * cell) + 4, cell - 8, cell - 8);
                renderer.FillRoundedRect(socket, cell * 0.15f, Socket);
                if ((row * Columns) + column is var index && index % 4 == 1)
                {
                    var inset = cell * 0.18f;
                    var cog = new Rect(socket.X + inset, socket.Y + inset, socket.Width - (2 * inset), socket.Height - (2 * inset));
                    renderer.FillRoundedRect(cog, cog.Width / 2f, index % 8 == 1 ? Brass : Copper);
                }
            }
        }

        var size = MathF.Max(24f, height * 0.05f);
        var text = "Gyrmax";
        var measured = renderer.MeasureText(renderer.DefaultFont, text, size);
        renderer.DrawText(renderer.DefaultFont, text, new Vector2((width - measured.X) / 2f, height - (height * 0.04f)), size, Title);
    }
}
