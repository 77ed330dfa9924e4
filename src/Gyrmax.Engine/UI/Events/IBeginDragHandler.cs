namespace Gyrmax.Engine.UI.Events;

/// <summary>Told when a press turns into a drag (past the drag threshold).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
