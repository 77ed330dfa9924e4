using System.Numerics;
using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using static Gyrmax.Tests.Tutorial.TutorialPlay;

namespace Gyrmax.Tests.Tutorial;

/// <summary>
/// Plays a running tutorial as a player who does what it shows: the drag its ghost cog glides, else a tap on the
/// first thing it highlights, else waiting. Nothing here knows the authored steps.
/// </summary>
internal static class TutorialGuide
{
    private static DragFeedbackView? Hint => SceneObject.FindObjectOfType<DragFeedbackView>();

    /// <summary>What the step shows now: a drag between two cells, a point to tap (screen pixels), or nothing.</summary>
    public static (Vector2Int From, Vector2Int To)? ShownDrag => Hint?.ShownDrag;

    public static Vector2? ShownTap => ShownTapRect?.Center;

    /// <summary>The screen rectangle of the first thing the step highlights, if any is on screen.</summary>
    public static ScreenRect? ShownTapRect
    {
        get
        {
            foreach (CtaData cta in Get<CtaModel>().currentCtas)
            {
                foreach (TargetTag tag in cta.GetTargets() ?? [])
                {
                    if (tag.Target is { } target && target.TryGetScreenRect(out ScreenRect rect))
                    {
                        return rect;
                    }
                }
            }

            return null;
        }
    }

    /// <summary>A drag slow enough that the carried cog is under the pointer when it is let go.</summary>
    public static void SlowDrag(TutorialPlay play, Vector2Int from, Vector2Int to)
    {
        Vector2 a = ScreenOf(from);
        Vector2 b = ScreenOf(to);
        play.Harness.PressScreen(a);
        for (int i = 1; i <= 20; i++)
        {
            play.Harness.MoveScreen(Vector2.Lerp(a, b, i / 20f));
        }

        play.Harness.RunFrames(30);
        play.Harness.ReleaseScreen();
        play.Harness.RunFrames(30);
    }

    /// <summary>Does what the running tutorial shows until <paramref name="done"/> holds; fails when it never does.</summary>
    /// <param name="reader">When given, each guide line is read to its end before the player acts on it.</param>
    /// <param name="beforeAction">Runs once the step has settled, before the player acts on it.</param>
    public static void Follow(TutorialPlay play, Func<bool> done, int maxActions = 40, LineWatch? reader = null, Action? beforeAction = null)
    {
        for (int i = 0; i < maxActions && !done(); i++)
        {
            // Highlights and popups settle before a player acts on them.
            play.Harness.RunFrames(40);
            if (reader is not null)
            {
                play.Harness.RunUntil(() => reader.Line is null || reader.Seconds >= LineWatch.Needed(reader.Line), 900);
            }

            if (done())
            {
                return;
            }

            beforeAction?.Invoke();
            if (ShownDrag is { } drag)
            {
                SlowDrag(play, drag.From, drag.To);
            }
            else if (ShownTap is { } tap)
            {
                play.Harness.ClickScreen(tap);
                play.Harness.RunFrames(10);
            }
            else
            {
                play.Harness.RunFrames(60);
            }
        }

        Assert.True(done(), $"the tutorial {Running} never got there; it waits at step {Step}");
    }

    /// <summary>Plays the running tutorial to its end.</summary>
    public static void Finish(TutorialPlay play, LineWatch? reader = null, Action? beforeAction = null) =>
        Follow(play, () => Running is null, reader: reader, beforeAction: beforeAction);
}
