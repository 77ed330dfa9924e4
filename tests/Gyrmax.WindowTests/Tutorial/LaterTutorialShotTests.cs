/*
 * Drives the mill and merge tutorials to chosen steps and checks which parts of the picture are
 * lit. The mill test performs the player's actions through the services, and waits for the step
 * index to move on after each, because the next action belongs to the next step. It takes one
 * picture at the collect step and one with the upgrade popup open. The merge test acts on nothing
 * and looks at the tutorial's opening. Both hand their picture and a reference brightness to the
 * shared check of the guide and the finger.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Tutorial;

/// <summary>The mill and merge tutorials as drawn in the window.</summary>
public sealed class LaterTutorialShotTests
{
    private static readonly Vector2Int Foundry = new(1, 0);
    private static readonly Vector2Int Mill = new(0, 0);

    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    /// <summary>
    /// Read afresh from the model at each use, so the wait conditions see the index change.
    /// </summary>
    private static int Step => Get<TutorialModel>().CurrentStepIndex;

    /// <summary>
    /// Flips Y, because the camera counts from the bottom and the picture from the top.
    /// </summary>
    private static (int X, int Y) PixelOf(Vector2Int cell)
    {
        Camera camera = Get<CamerasModel>().GameCamera ?? Camera.Main!;
        System.Numerics.Vector3 screen = camera.WorldToScreenPoint(Get<LevelModel>().CellToWorld(cell));
        return ((int)screen.X, (int)(MetaShot.Height - screen.Y));
    }

    private static int Brightness((int R, int G, int B) c) => c.R + c.G + c.B;

    /// <summary>
    /// The dialogue and the finger are looked up in the live scene, not in the picture. Call this
    /// before the tutorial is moved on, or the sampled points may no longer match the page. The
    /// panel only has to beat the given reference, while the finger has a fixed bar of 500 out of
    /// 765.
    /// </summary>
    private static void AssertGuideAndFinger(PngImage page, int dimmed)
    {
        var dialogue = SceneObject.FindObjectOfType<DialogueGuidanceView>()!;
        int panel = Brightness(MetaShot.At(page, MetaShot.Point(dialogue._dialogText!, 0.95f, 0.1f)));
        Assert.True(panel > dimmed, $"the dialogue panel {panel} is not lighter than the dimmed board {dimmed}");
        var finger = SceneObject.FindObjectOfType<TutorialFingerUI>()!;
        (int R, int G, int B) hand = MetaShot.At(page, MetaShot.Centre(finger.Transform.GetChild(0).SceneObject.GetComponent<Image>()!));
        Assert.True(Brightness(hand) > 500, $"the finger is not white: {hand}");
    }

    [DisplayFact]
    public void MillTutorial_LightsTheCollectBubble_ThenTheFoundrysUpgradeButton()
    {
        using var shot = new MetaShot(tutorialsSeen: false, startLevel: 1);
        LevelService board = Get<LevelService>();
        shot.Run(() => Step == 1 && Get<LevelModel>().View.IsInteractable(Foundry), 600);
        Assert.Equal(OpenBoxResult.Success, board.TryOpenBoxedCog(Foundry));
        shot.Run(() => Step == 2, 120);
        Assert.True(board.TryMoveCog(new Vector2Int(0, 4), Mill).IsSuccess());
        // No action is made for step 3: after the cog is on the mill, the test just lets the game
        // run until step 4, with a far larger limit than the other waits.
        shot.Run(() => Step == 4, 3600);
        shot.Frames(90);
        PngImage collect = shot.Take("mill-tutorial-collect");

        // Several generators may have a widget; the one whose state is a resource generator
        // carries the bubble wanted here.
        GeneratorFeedbackView widget = SceneObject.FindObjectsOfType<GeneratorFeedbackView>().First(w => w.State is ResourceGeneratorState);
        int bubble = Brightness(MetaShot.At(collect, MetaShot.Centre(widget.ReadyRoot!.GetComponent<Image>()!)));
        int dimmed = Brightness(MetaShot.At(collect, PixelOf(new Vector2Int(3, 2))));
        Assert.True(bubble > dimmed * 2, $"the collect bubble {bubble} is not lit against the dimmed board {dimmed}");
        AssertGuideAndFinger(collect, dimmed);

        // Collecting comes after the picture and its checks, since it ends the step they look at.
        Assert.Equal(GeneratorCollectResult.Success, board.TryCollectGeneratorOutput(Mill));
        shot.Run(() => Step == 5, 120);
        Assert.True(board.TryMoveCog(new Vector2Int(1, 4), new Vector2Int(1, 2)).IsSuccess());
        shot.Run(() => Step == 6, 120);
        // The popup request names no generator, so the foundry is selected first.
        Get<ContextService>().SetSelectedGenerator(Foundry);
        Get<PopupService>().RequestPopupOpen(new PopupData(Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradePopup.Id, AddStrategy.CloseOther, noModal: true, delay: 0f));
        shot.Run(() => Step == 7, 120);
        shot.Frames(90);
        PngImage upgrade = shot.Take("mill-tutorial-upgrade");

        Button button = SceneObject.FindObjectOfType<GeneratorUpgradePopup>()!.SceneObject.GetComponentsInChildren<Button>().First(b => b.Name == "Upgrade");
        // Sampled near the button's side, away from its middle. The next sample, at 2.2 times its
        // height, falls outside the button on the popup's body.
        int lit = Brightness(MetaShot.At(upgrade, MetaShot.Point(button, 0.1f, 0.5f)));
        int popupBody = Brightness(MetaShot.At(upgrade, MetaShot.Point(button, 0.5f, 2.2f)));
        Assert.True(lit > 200, $"the upgrade button is not lit: {lit}");
        // The popup's body stands in for the dimmed board, at half its brightness: a body of 400
        // asks the dialogue panel for more than 200.
        AssertGuideAndFinger(upgrade, popupBody / 2);
        // The price is on the lit button, its cash icon bright: the step shows what the upgrade costs.
        Text price = button.SceneObject.GetComponentsInChildren<Text>().Single(t => t.SceneObject.Name == "Price");
        Assert.StartsWith("$", price.Value, StringComparison.Ordinal);
        // Tries 50 points along the middle of the price, from 0 to 0.49 of its width, and one
        // green pixel is enough. A pixel of (60, 200, 90) passes, while white fails on red and
        // blue.
        Assert.Contains(Enumerable.Range(0, 50), i =>
            MetaShot.At(upgrade, MetaShot.Point(price, i * 0.01f, 0.5f)) is { G: > 150, R: < 140, B: < 150 });
    }

    [DisplayFact]
    public void MergeTutorial_LightsBothTwins_AndLeavesTheRestOfTheRowDim()
    {
        using var shot = new MetaShot(tutorialsSeen: false, startLevel: 4);
        shot.Run(() => Get<TutorialModel>().IsInTutorial, 300);
        shot.Frames(90);
        PngImage page = shot.Take("merge-tutorial");

        // The three cells share row 6, so the twins are measured against a cog of their own row.
        int shown = Brightness(MetaShot.At(page, PixelOf(new Vector2Int(0, 6))));
        int twin = Brightness(MetaShot.At(page, PixelOf(new Vector2Int(1, 6))));
        int other = Brightness(MetaShot.At(page, PixelOf(new Vector2Int(3, 6))));
        // Each twin must be more than twice as bright as the other cog: if that reads 110, both
        // need over 220.
        Assert.True(shown > other * 2 && twin > other * 2, $"twins {shown}, {twin} against the dimmed cog {other}");
        AssertGuideAndFinger(page, other);
    }
}
