namespace Quorlin.Gyrmax;

/// <summary>An object that can be lit, as a drag hint.</summary>
public interface IHighlight
{
    void SetHighlighted(bool highlighted);
}
