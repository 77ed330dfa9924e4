namespace Gyrmax.Engine.UI.Events;

/// <summary>Told when a press starts and ends on it without turning into a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
