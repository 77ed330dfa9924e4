/*
 * Makes file writes fail through the static FileWriteFaults.Fault, triggers a save, and follows
 * the warning banner through three stages: shown with its reason, grown by a purchase line, and
 * gone once writes work again. Readability is measured by counting bright pixels inside a label's
 * rectangle. The fault is shared by the whole process, so it must be cleared on every way out.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow.Saves;

/// <summary>The window while saves fail on a full disk: the banner above the footer, its edge, title and reason readable.</summary>
public sealed class SaveWarningScreenshotTests
{
    // Pixels of a label's rectangle brighter than the banner's face: the ink of its text.
    private static int Ink(PngImage image, Component part)
    {
        Rect r = ((RectTransform)part.Transform).GetWorldRect();
        int count = 0;
        for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
        {
            // The rectangle measures y from the bottom and the image from the top, so rows are
            // flipped: Y 100 with height 20 covers the rows from Height - 120 up to, but not
            // including, Height - 100.
            for (int y = (int)(MetaShot.Height - r.Y - r.Height); y < (int)(MetaShot.Height - r.Y); y++)
            {
                var (red, green, blue) = MetaShot.At(image, x, y);
                // Compares the channel sum with 360, so a pixel of (130, 130, 130), sum 390,
                // counts and one of (110, 110, 110), sum 330, does not.
                if (red + green + blue > 3 * 120)
                {
                    count++;
                }
            }
        }

        return count;
    }

    [DisplayFact]
    public void AFullDisk_ShowsTheBannerWithItsReason_AndItGoesWhenSavingResumes()
    {
        using var shot = new MetaShot();
        shot.Frames(30);
        try
        {
            FileWriteFaults.Fault = FileWriteFaults.DiskFull;
            // The fault has to be set before this save, as the failed write is what brings the
            // banner up.
            Injector().Get<InventoryService>().Save();
            shot.Frames(20);
            SaveWarningView view = SceneObject.FindObjectOfType<SaveWarningView>(includeInactive: true)!;
            Assert.True(view.Banner!.ActiveInHierarchy);
            PngImage failing = shot.Take("save-warning-disk-full");

            UiTheme theme = UiThemeService.Current;
            Component edge = view.Banner.GetComponentsInChildren<Image>().First(i => i.Name == "Face");
            var rim = MetaShot.At(failing, MetaShot.Point(edge, 0.5f, 0.985f));
            Assert.True(ViewShot.Near(rim, ViewShot.Bytes(theme.palette.danger), 24), $"no danger edge: {rim}");
            Text title = view.Banner.GetComponentsInChildren<Text>().First(t => t.Name == "Title");
            Text reason = view.Banner.GetComponentsInChildren<Text>().First(t => t.Name == "Reason");
            Assert.Equal(Localization.Current.GetString(SaveWarningView.DiskFullKey), reason.Value);
            Assert.True(Ink(failing, title) > 400, "the title is not readable");
            Assert.True(Ink(failing, reason) > 300, "the reason is not readable");

            // A purchase left with the store: one more line, in the banner grown to hold it.
            SaveStatus.ReportPurchaseKept();
            shot.Frames(2);
            PngImage kept = shot.Take("save-warning-purchase-kept");
            Text purchase = view.PurchaseLine!.GetComponent<Text>()!;
            Assert.True(view.PurchaseLine.ActiveInHierarchy);
            Assert.True(Ink(kept, purchase) > 300, "the purchase line is not readable");
            // The reason is measured again in the new picture, because the added line changes the
            // banner's layout.
            Assert.True(Ink(kept, reason) > 300, "the reason is no longer readable");

            FileWriteFaults.Fault = null;
            // Turns the retry interval into frames at 60 a second, with ten to spare: an interval
            // of 2 seconds would give 130 frames.
            shot.Frames((int)(SaveFlush.RetrySeconds * 60) + 10);
            // ActiveSelf shows that the banner itself was switched off, not merely hidden by an
            // inactive parent.
            Assert.False(view.Banner.ActiveSelf);
        }
        finally
        {
            // Also runs when an assertion throws, so the fault cannot leak into later tests.
            FileWriteFaults.Fault = null;
        }
    }

    private static Zentrib.WembriTools.Runtime.Injection.Injector Injector() => Zentrib.WembriTools.Runtime.Injection.Injector.Instance;
}
