/*
 * Finishes a level in a window of a given size and checks that the toast's panel covers none of
 * the button row. Both tests share one routine, which waits until the toast has stopped moving,
 * compares rectangles, and then samples the picture to confirm that the panel is drawn where its
 * rectangle lies.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>The toast of a won level, in a tall and a wide window: it opens under the HUD's button row, not over it.</summary>
public sealed class ToastPlaceScreenshotTests
{
    [DisplayFact]
    public void TheLevelCompleteToast_LeavesTheButtonRowInSight_InATallWindow() => LookAtTheToast(540, 960);

    [DisplayFact]
    public void TheLevelCompleteToast_LeavesTheButtonRowInSight_InAWideWindow() => LookAtTheToast(1280, 720);

    private static void LookAtTheToast(int width, int height)
    {
        using var shot = new MetaShot(startLevel: 1, width: width, height: height);
        shot.Frames(30);
        // The returned value is dropped; the frames run below carry the change of level forward.
        _ = MetaScreens.Get<GameFlowService>().GoToNextLevel();
        InfoNotif toast = SceneObject.FindObjectsOfType<InfoNotif>(includeInactive: true).Single();
        shot.Run(() => toast.state == NotificationState.Staying, 120);
        Assert.Equal(NotificationState.Staying, toast.state);
        PngImage image = shot.Take($"toast-place-{width}x{height}");

        Rect panel = ((RectTransform)toast.content!.Transform).GetWorldRect();
        // Controls are picked by object name, so renaming one takes it out of the check.
        List<RectTransform> row = [.. SceneObject.FindObjectsOfType<RectTransform>().Where(t => t.SceneObject.ActiveInHierarchy
            && (t.SceneObject.Name.StartsWith("Open", StringComparison.Ordinal) || t.SceneObject.Name == "Offer"))];
        // Without this minimum, an empty row would pass the loop below unchecked.
        Assert.True(row.Count >= 6, $"found {row.Count} of the row's controls");
        foreach (RectTransform control in row)
        {
            // Parts are tested one by one because a child, such as a caption, can reach outside
            // its control's own rectangle.
            foreach (RectTransform part in control.SceneObject.GetComponentsInChildren<RectTransform>())
            {
                Assert.False(panel.Overlaps(part.GetWorldRect()), $"the toast {panel} covers {control.SceneObject.Name}/{part.SceneObject.Name} {part.GetWorldRect()}");
            }
        }

        // The toast's panel is drawn where its rectangle says.
        Assert.True(ViewShot.Near(MetaShot.At(image, MetaShot.Point(toast.content, 0.03f, 0.5f)), ViewShot.Bytes(UiThemeService.Current.palette.raised), 20), "no toast panel at its place");
    }
}
