/*
 * Plays three tutorials to their end through a simulated pointer and checks that the guide's
 * dialog never hides what the player needs. Each turn of the main loop lets frames pass, inspects
 * the dialog if this step has not been looked at yet, then does the drag or tap the guide is
 * showing. The inspection compares the dialog's rectangle with a list gathered from the live
 * scene, then samples the picture to confirm the drawing agrees. At the end the number of
 * inspected steps must equal the number expected for the level.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Tutorial;

/// <summary>
/// Where the guide's dialog sits in each step of the first three tutorials, as drawn in the window: never over
/// what the step points at, the HUD's cards, a generator or an open panel.
/// </summary>
public sealed class TutorialDialogPlaceShotTests
{
    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    private static TutorialModel Model => Get<TutorialModel>();

    /// <summary>
    /// The last argument is the exact number of different steps that must show a dialog, here 3.
    /// </summary>
    [DisplayFact]
    public void FirstLevel_EveryStepsDialogClearsItsTargetsAndTheLevelCard() => PlayAndLook(0, "first", 3);

    [DisplayFact]
    public void MillLevel_EveryStepsDialogClearsItsTargetsTheLevelCardAndTheFoundrysPanel() => PlayAndLook(1, "mill", 9);

    [DisplayFact]
    public void MergeLevel_EveryStepsDialogClearsTheTwinsAndBothGenerators() => PlayAndLook(4, "merge", 2);

    // The tutorial played through the pointer as its guide shows, with a look at every step that speaks.
    private static void PlayAndLook(int level, string name, int lines)
    {
        // The same input object goes to the shot and to the pointer helpers, so what they set is
        // what the game reads.
        var input = new HeadlessInput();
        using var shot = new MetaShot(tutorialsSeen: false, input: input, startLevel: level);
        shot.Run(() => Model.IsInTutorial, 600);
        DynamicEnum tutorial = Model.CurrentTutorialName;
        var looked = new HashSet<int>();
        // Ends when the tutorial finishes or another one takes its place. The limit of 40 turns
        // stops a tutorial that no longer advances, and the count below then tells whether steps
        // were missed.
        for (int i = 0; i < 40 && Model.IsInTutorial && Model.CurrentTutorialName.Equals(tutorial); i++)
        {
            shot.Frames(40);
            // The order matters: a step is recorded only once a dialog exists, so one whose dialog
            // comes late is still looked at on a later turn. Add returns false for a step already
            // recorded, which prevents a second look.
            if (SceneObject.FindObjectOfType<DialogueGuidanceView>() is not null && looked.Add(Model.CurrentStepIndex))
            {
                Look(shot, $"tutorial-place-{name}-{Model.CurrentStepIndex}");
            }

            // A drag wins over a tap. Its ends are board cells and must be turned into screen
            // points, while a tap already is one.
            if (TutorialGuide.ShownDrag is { } drag)
            {
                Drag(shot, input, TutorialPlay.ScreenOf(drag.From), TutorialPlay.ScreenOf(drag.To));
            }
            else if (TutorialGuide.ShownTap is { } tap)
            {
                Click(shot, input, tap);
            }
            else
            {
                shot.Frames(30);
            }
        }

        // Fails on too many steps as well as too few: steps 0 and 2 alone give 2 against an
        // expected 3.
        Assert.True(lines == looked.Count, $"looked at steps {string.Join(", ", looked)} of {lines} that speak");
    }

    /// <summary>
    /// Position, press and release each get at least one frame of their own, so the game can see
    /// them as separate states.
    /// </summary>
    private static void Click(MetaShot shot, HeadlessInput input, System.Numerics.Vector2 point)
    {
        input.PointerPosition = point;
        shot.Frames(1);
        input.SetButton(0, true);
        shot.Frames(1);
        input.SetButton(0, false);
        shot.Frames(10);
    }

    private static void Drag(MetaShot shot, HeadlessInput input, System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        input.PointerPosition = from;
        shot.Frames(1);
        input.SetButton(0, true);
        // Moves in 20 equal parts, one per frame: i = 10 is halfway and i = 20 lands exactly on
        // the end point.
        for (int i = 1; i <= 20; i++)
        {
            input.PointerPosition = System.Numerics.Vector2.Lerp(from, to, i / 20f);
            shot.Frames(1);
        }

        // The button stays down at the target for 30 more frames before the drop.
        shot.Frames(30);
        input.SetButton(0, false);
        shot.Frames(10);
    }

    // Once the line has faded in: its dialog's rectangle against everything the player must see, then the picture.
    private static void Look(MetaShot shot, string name)
    {
        shot.Frames(75);
        PngImage page = shot.Take(name);
        DialogueGuidanceView dialog = SceneObject.FindObjectOfType<DialogueGuidanceView>() ?? throw new InvalidOperationException($"{name}: no dialog shows.");
        Rect place = RectOf(dialog);
        // The list is produced lazily, so each entry is read from the scene as it is compared, and
        // the first overlap ends the test.
        foreach ((string what, Rect rect) in MustStaySeen())
        {
            Assert.False(place.Overlaps(rect), $"{name}: the dialog {place} covers {what} {rect}");
        }

        // The dialog's panel is drawn where its rectangle says; the level card's bar shows through, not the panel.
        UiPalette palette = UiThemeService.Current.palette;
        Assert.True(ViewShot.Near(MetaShot.At(page, MetaShot.Point(dialog, 0.97f, 0.5f)), ViewShot.Bytes(palette.panel)), $"{name}: no dialog panel at its place");
        // A line that a tap closes shows the gold arrow in its corner; the others show none.
        Image marker = dialog._clickIndicator!;
        Assert.Equal(dialog.Data!.CloseOnClick, marker.SceneObject.ActiveInHierarchy);
        if (dialog.Data.CloseOnClick)
        {
            // The allowed colour difference is set to 30 here, against only 6 for the level card's
            // bar below, where a match is the failure.
            Assert.True(ViewShot.Near(MetaShot.At(page, MetaShot.Point(marker, 0.5f, 0.6f)), ViewShot.Bytes(palette.gold), 30), $"{name}: no tap arrow on a line a tap closes");
        }

        // A line that asks for room for a box is true to the board: no staging socket is free.
        string line = dialog._dialogText!.Value;
        // Matches the letters in any case and anywhere in the line, so "Make ROOM" counts too.
        if (line.Contains("room", StringComparison.OrdinalIgnoreCase))
        {
            Assert.False(Get<LevelService>().TryFindAvailableSocketPosition(out Vector2Int free), $"{name}: '{line}' while the socket at {free} is free");
        }

        Image track = SceneObject.FindObjectsOfType<Image>().First(i => i.Name == "TargetsTrack");
        (int R, int G, int B) bar = MetaShot.At(page, MetaShot.Point(track, 0.8f, 0.5f));
        Assert.False(ViewShot.Near(bar, ViewShot.Bytes(palette.panel), 6), $"{name}: the level card's bar reads {bar}, the dialog's panel");
    }

    /// <summary>
    /// Yields named rectangles in the same screen space as the dialog's own. The names serve only
    /// the failure message.
    /// </summary>
    private static IEnumerable<(string What, Rect Rect)> MustStaySeen()
    {
        foreach (string card in new[] { "TopBar", "LevelCard" })
        {
            yield return (card, RectOf(SceneObject.FindObjectsOfType<RectTransform>().First(r => r.SceneObject.Name == card)));
        }

        LevelData data = Get<LevelModel>().Data;
        // One index serves both the floor entry and its board position.
        for (int i = 0; i < data.Count; i++)
        {
            if (LevelService.IsGeneratorType((int)data.floor[i].type))
            {
                yield return ("the generator at " + data.PositionOf(i), CellRect(data.PositionOf(i)));
            }
        }

        foreach (CtaData cta in Get<CtaModel>().currentCtas)
        {
            // A call without targets adds nothing, and a target that can give no screen rectangle
            // is passed over.
            foreach (TargetTag tag in cta.GetTargets() ?? [])
            {
                if (tag.Target is { } target && target.TryGetScreenRect(out ScreenRect rect))
                {
                    // Turns centre and size into corner and size: centre 100 with width 40 starts
                    // at 80.
                    yield return ("the step's target " + tag.SceneObject.Name, new Rect(rect.Center.X - (rect.Size.X / 2f), rect.Center.Y - (rect.Size.Y / 2f), rect.Size.X, rect.Size.Y));
                }
            }
        }

        if (TutorialGuide.ShownDrag is { } drag)
        {
            yield return ("the drag's start", CellRect(drag.From));
            yield return ("the drag's end", CellRect(drag.To));
        }

        foreach (Popup popup in SceneObject.FindObjectsOfType<Popup>().Where(p => p.IsDisplayed && p.ContentContainer is not null))
        {
            yield return ("the open " + popup.SceneObject.Name, RectOf(popup.ContentContainer!));
        }
    }

    /// <summary>
    /// The part must sit on a RectTransform, or the cast throws.
    /// </summary>
    private static Rect RectOf(Component part) => ((RectTransform)part.Transform).GetWorldRect();

    /// <summary>
    /// A square around the cell's centre, its side being the screen distance to the next cell along
    /// X. With centres at (100, 200) and (180, 200), half is 40 and the square starts at (60, 160)
    /// with sides of 80.
    /// </summary>
    private static Rect CellRect(Vector2Int cell)
    {
        System.Numerics.Vector2 centre = TutorialPlay.ScreenOf(cell);
        float half = System.Numerics.Vector2.Distance(centre, TutorialPlay.ScreenOf(cell + new Vector2Int(1, 0))) / 2f;
        return new Rect(centre.X - half, centre.Y - half, half * 2f, half * 2f);
    }
}
