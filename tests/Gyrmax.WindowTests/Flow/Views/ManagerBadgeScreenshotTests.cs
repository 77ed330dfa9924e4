/*
 * Runs the game in a window with scripted input and checks the manager badges in two halves. The
 * first matches the tracked badges to the level's generator sockets, then reads each badge's
 * colour from one picture and its place through the game camera. The second clicks a badge and
 * checks the popup, the selected generator and the badge's own state. The picture has to come
 * before the click, which hides a badge.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>The manager badges over the generators in the running game.</summary>
public sealed class ManagerBadgeScreenshotTests
{
    [DisplayFact]
    public void EveryGeneratorGetsABadgeAtItsCell_AndAClickOpensItsUpgradePopupAndHidesTheBadge()
    {
        var input = new HeadlessInput();
        using var shot = new MetaShot(input: input, startLevel: 1);
        shot.Frames(30);
        DisplayManagerFeedbacksUI badges = SceneObject.FindObjectsOfType<DisplayManagerFeedbacksUI>().Single();
        LevelModel level = MetaScreens.Get<LevelModel>();
        List<Vector2Int> sockets = [.. LevelService.GetGeneratorSocketPositions(level.Data)];
        // Equal counts plus a badge at each socket rule out surplus badges as well as missing
        // ones.
        Assert.Equal(sockets.Count, badges.Tracked.Count);
        Assert.All(sockets, s => Assert.True(badges.Tracked.ContainsKey(s), $"no badge at {s}"));
        PngImage image = shot.Take("manager-badges");

        Camera camera = MetaScreens.Get<CamerasModel>().GameCamera!;
        foreach (Vector2Int socket in sockets)
        {
            ManagerFeedbackUI badge = badges.Tracked[socket];
            // No manager runs the generator yet: a steel disc with the managers glyph, over the socket's own cell.
            var (x, y) = MetaShot.Point(badge, 0.5f, 0.8f);
            var steel = MetaShot.At(image, x, y);
            var expected = UiThemeService.Current.palette.steel;
            // Palette channels run from 0 to 1, so they are scaled to 255 first; only red and blue
            // are compared.
            Assert.True(Math.Abs(steel.R - (int)(expected.R * 255)) < 24 && Math.Abs(steel.B - (int)(expected.B * 255)) < 24, $"no steel badge at {socket}: {steel}");
            Vector3 centre = camera.WorldToScreenPoint(level.CellToWorld(socket));
            Vector3 right = camera.WorldToScreenPoint(level.CellToWorld(socket + new Vector2Int(1, 0)));
            // Half the pixel distance between neighbouring cells: with cells 80 pixels apart it is
            // 40, allowing 40 sideways and 80 up or down.
            float half = (right.X - centre.X) / 2f;
            var c = MetaShot.Centre(badge);
            Assert.InRange(c.X, centre.X - half, centre.X + half);
            // Picture rows count down from the top while the camera's Y counts up, hence the flip.
            Assert.InRange(MetaShot.Height - c.Y, centre.Y - (2f * half), centre.Y + (2f * half));
        }

        // A click on the first badge selects its generator and opens the upgrade popup; the badge gets out of the way.
        ManagerFeedbackUI first = badges.Tracked[sockets[0]];
        shot.Click(first);
        shot.Frames(19);

        int upgrade = MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradePopup.Id;
        Assert.True(MetaScreens.Get<PopupModel>().IsPopupOpened(upgrade), "the badge did not open the upgrade popup");
        Assert.Equal(sockets[0], MetaScreens.Get<ContextModel>().SelectedGenerator);
        Assert.False(first.SceneObject.ActiveSelf);
    }
}
