using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Puts the marker on the centre of the target's screen rectangle, turned as the target is.</summary>
[ContentType]
public sealed class MatchRectProvider : ACtaTransformPrefab
{
    public override void Transform(ACtaPrefabView view, Target target)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(target);
        if (!target.TryGetScreenRect(out var rect))
        {
            return;
        }
        PlaceAtScreenPoint(view, rect.Center);
        if (target.IsInCanvas)
        {
            view.Transform.Rotation = target.Transform.Rotation;
        }
    }
}
