using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;

namespace Quorlin.Gyrmax;

/// <summary>The parts of a built level scene; destroy <see cref="Root"/> (and the canvases) to take the scene down.</summary>
public sealed class LevelScene
{
    public required SceneObject Root { get; init; }

    public required LevelView LevelView { get; init; }

    public required BoardViewFactory Factory { get; init; }

    public required Camera Camera { get; init; }

    public required CameraDragBehaviour CameraDrag { get; init; }

    public required CogDragController DragController { get; init; }

    /// <summary>The canvas of the cogs' level labels and the minables' health bars, drawn under the HUD.</summary>
    public required Canvas BoardCanvas { get; init; }

    /// <summary>Destroys every object of the scene and gives the level model its headless registry back.</summary>
    public void Destroy()
    {
        SceneObject.Destroy(Root);
        SceneObject.Destroy(BoardCanvas.SceneObject);
    }
}
