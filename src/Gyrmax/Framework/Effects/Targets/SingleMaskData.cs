using Gyrmax.Engine.Rendering;
using Zentrib.Orvo.Runtime;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>A hole in the shape of a mask texture (its alpha: opaque = hole).</summary>
[ContentType]
public sealed class SingleMaskData : AMaskData
{
    public Texture? Mask;
}
