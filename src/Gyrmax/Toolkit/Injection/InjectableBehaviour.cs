using System.Runtime.CompilerServices;
using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Injection;

/// <summary>Base of engine components whose injected fields are filled when the component wakes.</summary>
/// <remarks>
/// Override <see cref="OnCreated"/> instead of Awake, and call the base before touching an injected field.
/// The owner id is the holding object's id, which only matters for injected types without <see cref="SingletonAttribute"/>.
/// </remarks>
public abstract class InjectableBehaviour : Behaviour
{
    [KeptAcrossHosts]
    private static readonly ConditionalWeakTable<SceneObject, object> OwnerIds = new();
    [KeptAcrossHosts]
    private static int _lastOwnerId;

    /// <summary>A stable, non-zero id of <paramref name="sceneObject"/> for the lifetime of the process.</summary>
    public static int GetOwnerId(SceneObject sceneObject) =>
        (int)OwnerIds.GetValue(sceneObject, static _ => Interlocked.Increment(ref _lastOwnerId));

    /// <summary>Runs once, when the component wakes, before its first frame.</summary>
    protected virtual void OnCreated() => Injector.Instance.Resolve(this, GetOwnerId(SceneObject));

    protected sealed override void Awake() => OnCreated();
}
