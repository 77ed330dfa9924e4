using System.Numerics;

namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>Arranges objects in a block and gives one transform per object.</summary>
public abstract class Layout3D
{
    public CubeOffset Padding { get; set; }

    public Layout3D SetPadding(CubeOffset padding)
    {
        Padding = padding;
        return this;
    }

    /// <summary>One transform per given scale (the scales themselves are not used).</summary>
    public abstract Matrix4x4[] GetLayoutOrder(Vector3[] scales);

    public abstract Matrix4x4[] GetLayoutOrder(int nObject);
}
