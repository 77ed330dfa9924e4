namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A block of a plane to cut out, by fractions of the plane or by vertex counts (−1 means derived from the fractions).</summary>
public struct PlaneChunkIn
{
    public float widthPercent;
    public float heightPercent;
    public float widthPositionPercent;
    public float heightPositionPercent;
    public int width;
    public int height;
    public int startX;
    public int startY;

    public PlaneChunkIn(float widthPercent, float heightPercent, float widthPositionPercent, float heightPositionPercent)
    {
        this.widthPercent = widthPercent;
        this.heightPercent = heightPercent;
        this.widthPositionPercent = widthPositionPercent;
        this.heightPositionPercent = heightPositionPercent;
        width = height = startX = startY = -1;
    }

    /// <summary>A block of vertex counts, at least 2 by 2.</summary>
    public PlaneChunkIn(int width, int height, int startX, int startY)
    {
        widthPercent = heightPercent = widthPositionPercent = heightPositionPercent = 0f;
        this.width = Math.Max(width, 2);
        this.height = Math.Max(height, 2);
        this.startX = startX;
        this.startY = startY;
    }
}
