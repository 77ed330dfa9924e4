/*
 * Tutorial action that finds the drag behaviour on the game camera, sends it the target's
 * transform with the authored duration and offset, then applies a zoom if one is wanted. It does
 * not wait for the movement.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Points the board camera at the provider's first target, with an optional zoom; nothing without a drag camera.</summary>
[ContentType]
public sealed class ForceCameraFocus : AAction
{
    [Inject] private CamerasModel _camerasModel = null!;

    public ATargetProvider? targetProvider;

    public System.Numerics.Vector3 offset;

    public float duration = -1f;

    public float zoom = -1f;

    public bool backToDefaultZoom;

    public override Task<bool> Process()
    {
        TargetTag? tag = targetProvider?.GetTarget();
        if (_camerasModel.GameCamera?.GetComponent<CameraDragBehaviour>() is not { } drag)
        {
            return Task.FromResult(true);
        }

        global::Gyrmax.Engine.Log.Info("ForceCameraFocus " + tag?.Target?.SceneObject.Name);
        // Also called when no target was found, with a null transform.
        drag.FocusOnTarget(tag?.Target?.Transform, duration, offset);
        // The default zoom overrides an authored one. With the flag off, the initial -1 fails the
        // test below and leaves the zoom alone.
        float applied = backToDefaultZoom ? drag.ZoomDefault : zoom;
        if (applied > 0f)
        {
            drag.ForceCameraZoom(applied, duration, ignoreBounds: false);
        }

        return Task.FromResult(true);
    }
}
