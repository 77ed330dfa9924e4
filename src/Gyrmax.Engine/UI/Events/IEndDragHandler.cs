namespace Gyrmax.Engine.UI.Events;

/// <summary>Told when a drag it took ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
