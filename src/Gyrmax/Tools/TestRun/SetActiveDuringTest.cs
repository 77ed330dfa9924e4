using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>Shows its object only during an automated test run; in a normal run it is switched off when it wakes.</summary>
public sealed class SetActiveDuringTest : Behaviour
{
    /// <inheritdoc />
    protected override void Awake() => SceneObject.SetActive(CheatManager.IsTestRun);
}
