namespace Gyrmax.Engine.UI.Events;

/// <summary>Told each frame the pointer moves while a drag it took is under way.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
