using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Gyrmax.Tests.Flow;

/// <summary>The board's feedback in the window: it stays on the board, never over another screen.</summary>
public sealed class BoardFeedbackScreenshotTests
{
    [DisplayFact]
    public void ManagersScreen_WithAnAutomatedMillPayingBehindIt_ShowsNoneOfItsBillsOrAmounts()
    {
        using var shot = new MetaShot(startLevel: 5);
        shot.Frames(30);
        PlayerJourney.Automate(new Vector2Int(0, 0), new Vector2Int(2, 0), new Vector2Int(1, 0), new Vector2Int(0, 0));
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Managers"), 0f, false);
        // A frame with nothing of the mill's in the air, then one with a payout's bills and amount under way.
        shot.Run(() => SceneObject.FindObjectsOfType<FollowTarget>().Count == 0 && SceneObject.FindObjectsOfType<AmountFeedback>().Count == 0, 900);
        shot.Frames(2);
        PngImage calm = shot.Take("managers-calm");
        shot.Run(() => SceneObject.FindObjectsOfType<FollowTarget>().Count > 0 && SceneObject.FindObjectsOfType<AmountFeedback>().Count > 0, 900);
        shot.Frames(15);
        Assert.NotEmpty(SceneObject.FindObjectsOfType<FollowTarget>());
        PngImage paying = shot.Take("managers-with-automated-mill");

        // Below the HUD's counters (which count the payout up) the screen reads exactly as it did.
        var changed = new List<(int X, int Y)>();
        for (int y = 100; y < MetaShot.Height - 110; y += 3)
        {
            for (int x = 0; x < MetaShot.Width; x += 3)
            {
                (int r1, int g1, int b1) = MetaShot.At(calm, x, y);
                (int r2, int g2, int b2) = MetaShot.At(paying, x, y);
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60)
                {
                    changed.Add((x, y));
                }
            }
        }

        Assert.True(changed.Count == 0, $"{changed.Count} points of the managers screen changed while the mill paid, first at {string.Join(", ", changed.Take(5))}");
    }
}
