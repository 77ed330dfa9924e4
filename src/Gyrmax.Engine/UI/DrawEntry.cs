namespace Gyrmax.Engine.UI;

/// <summary>One graphic in a canvas's draw order, with what its ancestors impose on it.</summary>
internal struct DrawEntry
{
    public Graphic Graphic;
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
    public bool Clipped;
    public Rect Clip;
}
