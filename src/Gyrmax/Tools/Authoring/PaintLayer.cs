namespace Quorlin.Gyrmax;

/// <summary>The two painted layers of a level grid.</summary>
public enum PaintLayer
{
    Floor = 0,
    Top = 1,
}
