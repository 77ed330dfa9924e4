namespace Zentrib.Orvo.Runtime;

/// <summary>On while every configured bar of <see cref="ActionOnFlag{T}.value"/> is shown (a value of None is always on).</summary>
public sealed class ActionOnUIState : ActionOnUIFlag<UIState>
{
    protected override UIState GetFlag() => uiModel.UIState;

    // The reverse containment of the base: the configured bits must all be in the current state.
    protected override bool GetState(UIState flag) => EnumBits.HasAll(flag, value);
}
