using Gyrmax.Engine;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime.Cheats;

namespace Zentrib.Orvo.Runtime.Cheats;

/// <summary>"Finish Tutorial": ends the running tutorial as its last step would; without one nothing happens.</summary>
public sealed class TutorialCheat : ACheat
{
    /// <inheritdoc />
    public override string Name => "Tutorial";

    /// <summary>Starts finishing the running tutorial, not awaited.</summary>
    public static void FinishTutorial() => TutorialManager.Instance?.FinishTutorial().Forget("[TutorialCheat] Finish tutorial");

    /// <inheritdoc />
    protected override void InitInternal() => Option.Add(DebugOption.Button("Finish Tutorial", FinishTutorial, Name, 0));
}
