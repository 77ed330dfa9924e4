namespace Quorlin.Mirabon.Segmentation;

/// <summary>A value by id, as the segment rows carry cappings and multipliers.</summary>
public struct IdFloatPair
{
    public int id;
    public float value;
}
