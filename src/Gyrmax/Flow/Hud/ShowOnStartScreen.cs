using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Shows its object only while the board's start screen is the primary screen (the level card, not over the shop).</summary>
public sealed class ShowOnStartScreen : InjectableBehaviour
{
    [Inject] private UIModel _uiModel = null!;
    [Inject] private UISettingsModel _uiSettingsModel = null!;

    public CanvasGroup? group;

    /// <summary>Whether the group takes clicks while shown (a layer of flying icons takes none).</summary>
    public bool blocksRaycasts = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        _uiModel.PrimaryScreenChanged.Subscribe(OnScreenChanged);
        OnScreenChanged(false);
    }

    protected override void OnDestroy() => _uiModel.PrimaryScreenChanged.Unsubscribe(OnScreenChanged);

    private void OnScreenChanged(bool animate)
    {
        if (group is null)
        {
            return;
        }

        bool shown = _uiModel.PrimaryScreen == (_uiSettingsModel.Settings?.StartScreen.Id ?? 0);
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown && blocksRaycasts;
    }
}
