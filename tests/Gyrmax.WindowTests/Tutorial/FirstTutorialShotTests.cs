/*
 * Plays the opening of the first tutorial and checks by pixel brightness what the window shows
 * while the guide asks for a drag. Both tests take the same road: start a shot with the tutorials
 * unseen, wait for step 1, open the boxed cog at (1, 0), then wait for step 2. Only then do they
 * take a picture and sample it at points worked out from live scene objects and board cells. The
 * samples are compared with the dimmed cell (2, 2) of the same picture, so most checks are
 * relative.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Tutorial;

/// <summary>The first tutorial's drag step as drawn in the window.</summary>
public sealed class FirstTutorialShotTests
{
    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    /// <summary>
    /// Screen Y grows upwards while picture rows grow downwards, hence the subtraction from the
    /// height: with a height of 1000, a screen Y of 300 is row 700. Without a game camera the main
    /// camera does the projection.
    /// </summary>
    private static (int X, int Y) PixelOf(Vector2Int cell)
    {
        Camera camera = Get<CamerasModel>().GameCamera ?? Camera.Main!;
        System.Numerics.Vector3 screen = camera.WorldToScreenPoint(Get<LevelModel>().CellToWorld(cell));
        return ((int)screen.X, (int)(MetaShot.Height - screen.Y));
    }

    /// <summary>
    /// The plain sum of the channels, from 0 for black to 765 for white; hue plays no part in it.
    /// </summary>
    private static int Brightness((int R, int G, int B) c) => c.R + c.G + c.B;

    [DisplayFact]
    public void DragStep_CutsHolesOverTheCogAndTheTarget_ShowsTheGuideAndTheFinger()
    {
        using var shot = new MetaShot(tutorialsSeen: false);
        var model = Get<TutorialModel>();
        // The step index alone is not enough: the box must also be interactable, or the opening
        // asserted next could be refused.
        shot.Run(() => model.CurrentStepIndex == 1 && Get<LevelModel>().View.IsInteractable(new Vector2Int(1, 0)), 600);
        Assert.Equal(OpenBoxResult.Success, Get<LevelService>().TryOpenBoxedCog(new Vector2Int(1, 0)));
        shot.Run(() => model.CurrentStepIndex == 2, 120);
        shot.Frames(90);
        PngImage page = shot.Take("first-tutorial-drag");

        // Inside the holes the board shows at full light; the empty cell beside them is dimmed.
        int cog = Brightness(MetaShot.At(page, PixelOf(new Vector2Int(0, 3))));
        int target = Brightness(MetaShot.At(page, PixelOf(new Vector2Int(1, 1))));
        int dimmed = Brightness(MetaShot.At(page, PixelOf(new Vector2Int(2, 2))));
        // Twice the dimmed value is the bar for both holes: with a dimmed cell of 120, each must
        // read over 240.
        Assert.True(cog > dimmed * 2 && target > dimmed * 2, $"holes {cog}, {target} against {dimmed}");

        // The guide's panel stands out from the dimmed board, and the finger is white.
        var dialogue = SceneObject.FindObjectOfType<DialogueGuidanceView>()!;
        int panel = Brightness(MetaShot.At(page, MetaShot.Point(dialogue._dialogText!, 0.95f, 0.1f)));
        Assert.True(panel > dimmed, $"the dialogue panel {panel} is not lighter than the dimmed board {dimmed}");
        var finger = SceneObject.FindObjectOfType<TutorialFingerUI>()!;
        (int R, int G, int B) hand = MetaShot.At(page, MetaShot.Centre(finger.Transform.GetChild(0).SceneObject.GetComponent<Gyrmax.Engine.UI.Image>()!));
        // A sum over 500 needs more than one strong channel, as pure red stops at 255.
        Assert.True(Brightness(hand) > 500, $"the finger is not white: {hand}");

        // The guide never covers what it talks about: its panel overlaps neither the foundry's cell nor the finger.
        var panelRect = ((Gyrmax.Engine.UI.RectTransform)dialogue.Transform).GetWorldRect();
        // The rectangle is measured from the bottom, so its upper edge becomes the smaller row:
        // height 1000, Y 200 and rectangle height 150 give rows 650 to 800.
        int panelTop = MetaShot.Height - (int)(panelRect.Y + panelRect.Height);
        int panelBottom = MetaShot.Height - (int)panelRect.Y;
        int foundry = PixelOf(new Vector2Int(1, 0)).Y;
        // Half the row distance between two stacked cells. With the foundry at row 700 and its
        // neighbour at 600 this is 50, so the panel must start below 750 or end above 650.
        int halfCell = (foundry - PixelOf(new Vector2Int(1, 1)).Y) / 2;
        Assert.True(panelTop > foundry + halfCell || panelBottom < foundry - halfCell,
            $"the guide's panel ({panelTop}..{panelBottom}) covers the foundry ({foundry - halfCell}..{foundry + halfCell})");
        var fingerRect = ((Gyrmax.Engine.UI.RectTransform)finger.Transform.GetChild(0)).GetWorldRect();
        // Both rectangles count from the bottom, so no flip is needed here. Only heights are
        // compared: the finger's middle must lie outside the panel's vertical span, wherever the
        // two stand sideways.
        float fingerMiddle = fingerRect.Y + (fingerRect.Height / 2f);
        Assert.False(fingerMiddle > panelRect.Y && fingerMiddle < panelRect.Y + panelRect.Height, "the guide's panel covers the finger");
    }

    [DisplayFact]
    public void DragStep_GlidesAPaleCopyOfTheCogAcrossTheDimmedBoard()
    {
        using var shot = new MetaShot(tutorialsSeen: false);
        var model = Get<TutorialModel>();
        shot.Run(() => model.CurrentStepIndex == 1 && Get<LevelModel>().View.IsInteractable(new Vector2Int(1, 0)), 600);
        Assert.Equal(OpenBoxResult.Success, Get<LevelService>().TryOpenBoxedCog(new Vector2Int(1, 0)));
        shot.Run(() => model.CurrentStepIndex == 2, 120);
        DragFeedbackView hint = SceneObject.FindObjectOfType<DragFeedbackView>()!;
        System.Numerics.Vector3 from = Get<LevelModel>().CellToWorld(new Vector2Int(0, 3));
        System.Numerics.Vector3 to = Get<LevelModel>().CellToWorld(new Vector2Int(1, 1));
        // Mid-glide, over the empty cell between the cog and the target.
        shot.Run(() => System.Numerics.Vector3.Distance(hint.target!.Position, to) < System.Numerics.Vector3.Distance(from, to) * 0.55f, 120);
        Camera camera = Get<CamerasModel>().GameCamera ?? Camera.Main!;
        System.Numerics.Vector3 at = camera.WorldToScreenPoint(hint.target!.Position);
        PngImage page = shot.Take("first-tutorial-drag-hint");

        int ghost = Brightness(MetaShot.At(page, (int)at.X, (int)(MetaShot.Height - at.Y)));
        int dimmed = Brightness(MetaShot.At(page, PixelOf(new Vector2Int(2, 2))));
        // A fixed margin instead of a doubling, since the copy is pale: over a dimmed cell of 100
        // it must read above 160.
        Assert.True(ghost > dimmed + 60, $"the copy {ghost} does not stand out from the dimmed board {dimmed}");
    }
}
