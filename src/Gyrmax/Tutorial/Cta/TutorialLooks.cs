using Gyrmax.Engine.Rendering;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The highlight looks a record gets when its author writes none.</summary>
public static class TutorialLooks
{
    /// <summary>A round hole a little wider than its target, grown in and shrunk out quickly.</summary>
    public static SingleMaskData RoundHole() => new()
    {
        Mask = ProceduralSprites.Circle(128).Texture,
        SizeMultiplier = new System.Numerics.Vector2(1.35f, 1.35f),
        DurationIn = 0.45f,
        DurationOut = 0.3f,
        Duration = -1f,
        Alpha = 0.72f,
    };
}
