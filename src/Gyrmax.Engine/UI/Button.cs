using Gyrmax.Engine.UI.Events;

namespace Gyrmax.Engine.UI;

/// <summary>A pressable button: <see cref="OnClick"/> fires when a press starts and ends on it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Listeners of the click.</summary>
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
