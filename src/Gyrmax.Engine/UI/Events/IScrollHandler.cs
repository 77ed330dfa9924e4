namespace Gyrmax.Engine.UI.Events;

/// <summary>Told about wheel movement over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
