/*
 * Hands a level's camera setup to the shared game camera as soon as this object is created.
 * Projection values and transform are copied first, then the drag behaviour, if there is one,
 * receives the same position and the bounds.
 */
using Gyrmax.Engine.Rendering;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Copies the level's authored camera onto the game camera on wake and gives the drag camera the level's bounds.</summary>
public sealed class SetCameraSettings : InjectableBehaviour
{
    [Inject] private CamerasModel _camerasModel = null!;

    public CameraBounds Bounds { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Camera? own = GetComponent<Camera>();
        Camera? game = _camerasModel.GameCamera;
        // When both are the same camera there is nothing to copy, and the bounds aren't passed on
        // either.
        if (own is null || game is null || ReferenceEquals(own, game))
        {
            return;
        }

        game.Orthographic = own.Orthographic;
        game.OrthographicSize = own.OrthographicSize;
        game.FieldOfView = own.FieldOfView;
        game.NearClip = own.NearClip;
        game.FarClip = own.FarClip;
        game.Transform.Position = Transform.Position;
        game.Transform.Rotation = Transform.Rotation;
        game.Transform.LocalScale = Transform.LocalScale;
        if (game.GetComponent<CameraDragBehaviour>() is { } drag)
        {
            // The drag behaviour eases the transform towards its own stored goal, so it has to be
            // told the new position too.
            drag.ForcePosition(Transform.Position);
            drag.Bounds = Bounds;
        }
    }
}
