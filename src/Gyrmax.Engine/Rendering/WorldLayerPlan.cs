namespace Gyrmax.Engine.Rendering;

/// <summary>How the first camera draws this frame with respect to the retained world layer.</summary>
internal enum WorldLayerPlan
{
    /// <summary>Everything is drawn live, as without a layer.</summary>
    Live,

    /// <summary>The layer's picture is copied in and only what it does not hold is drawn.</summary>
    Draw,

    /// <summary>The picture is drawn anew with the instances that stayed still, then drawn as <see cref="Draw"/>.</summary>
    Build,
}
