namespace Gyrmax.Engine.UI.Events;

/// <summary>Told when a press starts on it (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
