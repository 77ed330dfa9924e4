using Gyrmax.Engine;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>Removes its object when it starts (authoring helpers that must not ship).</summary>
public sealed class DestroyOnStartup : Behaviour
{
    protected override void Start() => SceneObject.Destroy(SceneObject);
}
