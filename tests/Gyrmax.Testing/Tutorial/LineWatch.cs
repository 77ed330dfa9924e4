using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;

namespace Gyrmax.Tests.Tutorial;

/// <summary>
/// Times, frame by frame, how long each guide line is fully readable: its text at full alpha, with no curtain over
/// the screen. A line ends when its dialog goes, its text changes or a curtain comes.
/// </summary>
internal sealed class LineWatch : Behaviour
{
    private readonly List<(string Line, float Seconds)> _ended = [];

    /// <summary>Every line that ended, with the seconds it was readable.</summary>
    public IReadOnlyList<(string Line, float Seconds)> Ended => _ended;

    /// <summary>The line shown now, if any.</summary>
    public string? Line { get; private set; }

    /// <summary>How long the line shown now has been readable.</summary>
    public float Seconds { get; private set; }

    /// <summary>The least time a line of this length must stay readable.</summary>
    public static float Needed(string line) => 0.04f * line.Length;

    public static LineWatch Begin()
    {
        var holder = new SceneObject("Line Watch");
        SceneManager.KeepAcrossScenes(holder);
        return holder.AddComponent<LineWatch>();
    }

    protected override void LateUpdate()
    {
        DialogueGuidanceView? view = SceneObject.FindObjectOfType<DialogueGuidanceView>();
        bool curtain = SceneObject.FindObjectsOfType<CurtainFallTransition>().Any(c => c.Phase != CurtainPhase.None);
        string? line = view is { SceneObject.ActiveInHierarchy: true, _dialogText: { } text } && !curtain ? text.Value : null;
        if (line != Line)
        {
            End();
            Line = line;
        }

        if (Line is not null && view!._dialogText!.Color.A >= 0.999f)
        {
            Seconds += GameTime.DeltaTime;
        }
    }

    private void End()
    {
        if (Line is not null)
        {
            _ended.Add((Line, Seconds));
        }

        Line = null;
        Seconds = 0f;
    }
}
