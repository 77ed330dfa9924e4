using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The popup view of an id whose content is a primary screen (the shop): opening it switches to that screen and
/// the popup closes on the next frame, so a request for the id never waits in the popup queue.
/// </summary>
public sealed class OpenScreenPopup : Popup
{
    [Inject] private UIModel _uiModel = null!;

    /// <summary>The primary screen shown instead.</summary>
    public int screen;

    /// <summary>An empty view for <paramref name="type"/> under the popup layer that opens <paramref name="screenId"/>.</summary>
    public static OpenScreenPopup Create(Transform layer, DynamicEnum type, int screenId)
    {
        var root = Ui.CreateElement(type.ToString() + "Popup", layer);
        root.StretchToFill();
        root.SceneObject.AddComponent<CanvasGroup>();
        return root.SceneObject.AddComponent<OpenScreenPopup>(p =>
        {
            p.Type = type;
            p.screen = screenId;
        });
    }

    protected override void ShowInternal()
    {
        _uiModel.SetPrimaryScreen(screen, 0f, true);
        CloseSoon().Forget("[OpenScreenPopup] close");
    }

    private async Task CloseSoon()
    {
        await Frames.NextFrame(DestroyCancellationToken);
        Hide();
    }
}
