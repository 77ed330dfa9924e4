using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Puts the marker where the target is: on a UI target its place and rotation, on a world target its screen point.</summary>
[ContentType]
public sealed class MatchTransformPrefab : ACtaTransformPrefab
{
    [Inject] private CamerasModel _camerasModel = null!;

    public override void Transform(ACtaPrefabView view, Target target)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsInCanvas)
        {
            view.Transform.Position = target.Transform.Position;
            view.Transform.Rotation = target.Transform.Rotation;
            return;
        }
        Camera? camera = _camerasModel.GameCamera ?? Camera.Main;
        if (camera is not null)
        {
            Vector3 screen = camera.WorldToScreenPoint(target.Transform.Position);
            PlaceAtScreenPoint(view, new Vector2(screen.X, screen.Y));
        }
    }
}
