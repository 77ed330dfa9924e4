using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using static Gyrmax.Tests.Tutorial.TutorialPlay;

namespace Gyrmax.Tests.Tutorial;

/// <summary>
/// The second level's tutorial (power the cash mill, collect its cash, upgrade the foundry), reached by winning the
/// first level with the pointer on a fresh save and played to its end with the pointer.
/// </summary>
public sealed class MillTutorialTests : IDisposable
{
    private static readonly Vector2Int Foundry = new(1, 0);
    private static readonly Vector2Int Mill = new(0, 0);
    private static readonly Vector2Int Target = new(1, 2);

    private readonly TutorialPlay _play = new();

    public void Dispose() => _play.Dispose();

    private static GridGeneratorState GeneratorAt(Vector2Int cell) => Data.GetState<GridGeneratorState>(Data.GetFloor(cell).id)!;

    private void RunToStep(int step) => _play.Harness.RunUntil(() => Step == step, 3600);

    // A careless player: taps and drags all over the board; none of it may move a cog or leave the step.
    private void ScrambleTheBoard()
    {
        int step = Step;
        string before = Tops();
        _play.Tap(new Vector2Int(3, 3));
        _play.Drag(Mill, new Vector2Int(3, 1));
        _play.Drag(new Vector2Int(2, 4), new Vector2Int(2, 2));
        _play.Harness.ClickScreen(new System.Numerics.Vector2(20f, 20f));
        Assert.Equal(before, Tops());
        Assert.Equal(step, Step);
    }

    private static string Tops()
    {
        var cells = new List<string>();
        for (int i = 0; i < Data.Count; i++)
        {
            cells.Add(Data.GetTop(Data.PositionOf(i)).type.ToString());
        }

        return string.Join(' ', cells);
    }

    [Fact]
    public void AfterTheFirstLevel_TheMillTutorialTeachesPowerCollectAndUpgrade_ThenTheLevelIsWonAndItNeverReplays()
    {
        _play.WaitReady();
        _play.Tap(Foundry);
        _play.Drag(new Vector2Int(0, 3), new Vector2Int(1, 1));
        _play.Harness.RunUntil(() => Get<UserModel>().Data!.level == 1 && Running == "FirstGenerator", 1200);

        // The helper's box lands on the foundry; opening it starts the foundry.
        _play.Harness.RunUntil(() => Step == 1 && Get<LevelModel>().View.IsInteractable(Foundry), 600);
        _play.Tap(Foundry);
        RunToStep(2);

        // Power the mill with the shown cog; then nothing but waiting is allowed until the cash is ready.
        _play.Harness.RunFrames(30);
        _play.Drag(new Vector2Int(0, 4), Mill);
        Assert.Equal(3, Step);
        ScrambleTheBoard();
        RunToStep(4);

        // Collect through the bubble over the mill.
        _play.Harness.RunUntil(() => Holes == 1, 120);
        BigNumber cash = Get<InventoryModel>().GetResource(Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Id, includeBuffer: false);
        GeneratorFeedbackView widget = SceneObject.FindObjectsOfType<GeneratorFeedbackView>().First(w => w.State is ResourceGeneratorState);
        _play.Click(widget.ReadyRoot!.GetComponent<Button>()!);
        Assert.Equal(5, Step);
        Assert.True(Get<InventoryModel>().GetResource(Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Id, includeBuffer: false) > cash);

        // Room for the upgrade's box: the other cog onto the target.
        _play.Harness.RunFrames(30);
        _play.Drag(new Vector2Int(1, 4), Target);
        Assert.Equal(6, Step);

        // The foundry's panel, then its upgrade button; a tap beside the button does nothing.
        _play.Harness.RunFrames(30);
        _play.Tap(Foundry);
        Assert.Equal(7, Step);
        _play.Harness.RunUntil(() => Holes == 1, 120);
        _play.Tap(Mill);
        Assert.Equal(Foundry, Get<ContextModel>().SelectedGenerator);
        Button upgrade = SceneObject.FindObjectOfType<GeneratorUpgradePopup>()!.SceneObject.GetComponentsInChildren<Button>().First(b => b.Name == "Upgrade");
        _play.Click(upgrade);
        Assert.Equal(2, GeneratorAt(Foundry).level);

        // The guide stays until the panel is closed through the button it points at.
        Assert.Equal(8, Step);
        Assert.True(Get<UIBlockerModel>().IsBlocking);
        _play.Harness.RunUntil(() => Holes == 1, 120);
        Button close = SceneObject.FindObjectOfType<GeneratorUpgradePopup>()!.SceneObject.GetComponentsInChildren<Button>().First(b => b.Name == "Close");
        Assert.True(TutorialGuide.ShownTapRect?.Contains(((RectTransform)close.Transform).GetWorldRect().Center), "the guide does not point at the panel's close button");
        _play.Click(close);
        _play.Harness.RunUntil(() => !Get<PopupModel>().IsPopupOpen, 120);
        _play.Harness.RunUntil(() => !Model.IsInTutorial, 600);
        Assert.True(Model.IsTutorialFinished(Model.CurrentTutorialName));
        Assert.False(Get<UIBlockerModel>().IsBlocking);

        // The board is the player's again: the upgrade's box fills the gap to the target and wins the level.
        Vector2Int box = Enumerable.Range(0, 3).Select(x => new Vector2Int(x, 4)).First(c => Data.GetTop(c).type == TopType.BoxedCog);
        // The popup fades out before the board takes taps again.
        _play.Harness.RunFrames(120);
        _play.Tap(box);
        _play.Drag(box, new Vector2Int(1, 1));
        _play.Harness.RunUntil(() => Get<UserModel>().Data!.level == 2 && Get<GameFlowModel>().GameReady, 900);
        _play.Harness.Restart();
        _play.WaitReady();
        _play.Harness.RunFrames(60);
        Assert.Null(Running);
    }
}
