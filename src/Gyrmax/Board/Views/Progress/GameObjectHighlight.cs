/*
 * Switches a list of child objects on or off together, starting with them off when the component
 * awakes.
 */
using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>Lights an object by switching on its highlight children.</summary>
public sealed class GameObjectHighlight : Behaviour, IHighlight
{
    public IReadOnlyList<SceneObject> Targets { get; set; } = [];

    public void SetHighlighted(bool highlighted)
    {
        foreach (SceneObject target in Targets)
        {
            // Targets may have been destroyed since the list was set, so dead ones are passed
            // over.
            if (SceneObject.IsAlive(target))
            {
                target.SetActive(highlighted);
            }
        }
    }

    protected override void Awake() => SetHighlighted(false);
}
