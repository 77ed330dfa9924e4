using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Flow.Views;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board.Scene;

/// <summary>A minable's countdown, health bar and level stay inside its own cell, on the last level's small cells too.</summary>
public sealed class MinableBarScreenshotTests
{
    private static Rect CellOnScreen(Vector2Int cell)
    {
        Camera camera = MetaScreens.Get<CamerasModel>().GameCamera!;
        LevelModel level = MetaScreens.Get<LevelModel>();
        Vector3 centre = level.CellToWorld(cell);
        float size = Vector3.Distance(centre, level.CellToWorld(cell + new Vector2Int(1, 0)));
        Vector3 a = camera.WorldToScreenPoint(centre - new Vector3(size / 2f, 0f, size / 2f));
        Vector3 b = camera.WorldToScreenPoint(centre + new Vector3(size / 2f, 0f, size / 2f));
        return Rect.FromMinMax(new Vector2(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)), new Vector2(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
    }

    private static bool Inside(Rect part, Rect cell) =>
        part.X >= cell.X - 1f && part.XMax <= cell.XMax + 1f && part.Y >= cell.Y - 1f && part.YMax <= cell.YMax + 1f;

    // The bar and the countdown stood over the stone's top and reached the cells around it: over the targets above and
    // the neighbouring stone's countdown ("5:21" touching "5:21").
    [DisplayFact]
    public void EveryPart_LiesInsideItsMinablesCell_WithALongCountdownShown()
    {
        using var shot = new MetaShot(startLevel: 11);
        shot.Frames(60);
        DisplayMinableFeedback bars = SceneObject.FindObjectsOfType<DisplayMinableFeedback>().Single();
        Assert.NotEmpty(bars.Bars);
        // Every stone and crystal half broken: their bars show. The countdown's place is measured with a long time in it.
        LevelData data = MetaScreens.Get<LevelModel>().Data;
        foreach (Vector2Int position in bars.Bars.Keys)
        {
            MinableState state = data.GetState<MinableState>(data.GetTop(position).id)!;
            state.health = state.health / new BigNumber(2, 0);
        }

        shot.Frames(2);
        foreach (MinableUIView bar in bars.Bars.Values)
        {
            bar.TimeRemainingText!.Value = "12:34";
        }

        shot.Frames(1);
        PngImage image = shot.Take("minable-bars");
        foreach ((Vector2Int position, MinableUIView bar) in bars.Bars)
        {
            Rect cell = CellOnScreen(position);
            Rect back = ((RectTransform)bar.HealthBarRoot!.Transform).GetWorldRect();
            Rect time = ScreenText.InkRect(bar.TimeRemainingText!);
            Rect level = bar.LevelBadge!.GetWorldRect();
            Assert.True(Inside(back, cell), $"the bar of {position} at {back} leaves its cell {cell}");
            Assert.True(Inside(time, cell), $"the countdown of {position} at {time} leaves its cell {cell}");
            Assert.True(Inside(level, cell), $"the level of {position} at {level} leaves its cell {cell}");
            Assert.False(time.Overlaps(back), $"the countdown of {position} lies on its bar");
            Assert.False(level.Overlaps(back) || level.Overlaps(time), $"the level of {position} lies on its bar or countdown");
            Assert.True(bar.TimeRemainingText!.FontSize * bar.TimeRemainingText.Transform.LossyScale.Y >= 10f, "an unreadable countdown");

            // The bar's red fill is drawn where the layout puts it.
            var fill = MetaShot.At(image, MetaShot.Point(bar.HealthBar!, 0.25f, 0.5f));
            Assert.True(ViewShot.Near(fill, ViewShot.Bytes(new Color(0.878f, 0.353f, 0.31f)), 60), $"no red fill on the bar of {position}: {fill}");
        }
    }
}
