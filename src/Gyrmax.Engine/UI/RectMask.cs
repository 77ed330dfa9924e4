namespace Gyrmax.Engine.UI;

/// <summary>Clips everything below to this rect (a scissor in the window) and stops raycasts outside it.</summary>
public sealed class RectMask : Behaviour
{
}
