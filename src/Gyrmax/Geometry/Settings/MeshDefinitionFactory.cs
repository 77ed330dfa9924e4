using Gyrmax.Engine;

namespace Zentrib.ScriptableMesh.Runtime.Settings;

/// <summary>Shows the hierarchy a mesh settings asset builds, rebuilding it on the frame after the settings announce a change.</summary>
public sealed class MeshDefinitionFactory : Behaviour
{
    private AMeshDefinitionSettings? _subscribed;

    /// <summary>The settings to show; set before the factory starts.</summary>
    public AMeshDefinitionSettings? Settings { get; set; }

    /// <summary>The root of the last built hierarchy, or null when none was built or the last build failed.</summary>
    public Transform? Last { get; private set; }

    /// <summary>Whether the next frame rebuilds.</summary>
    public bool IsDirty { get; private set; } = true;

    /// <summary>Number of rebuilds so far.</summary>
    public int BuildCount { get; private set; }

    /// <summary>Asks for a rebuild on the next frame (a live edit of the factory).</summary>
    public void MarkDirty() => IsDirty = true;

    /// <summary>Rebuilds now when marked dirty: destroys the old hierarchy and builds a new one.</summary>
    public void Rebuild()
    {
        if (!IsDirty)
        {
            return;
        }

        var settings = Settings ?? throw new InvalidOperationException($"The mesh factory on {Path} has no settings.");
        if (Last is not null && Component.IsAlive(Last))
        {
            SceneObject.Destroy(Last.SceneObject);
        }

        Last = settings.BuildMainTransform();
        IsDirty = false;
        BuildCount++;
    }

    protected override void Start()
    {
        _subscribed = Settings ?? throw new InvalidOperationException($"The mesh factory on {Path} has no settings.");
        _subscribed.OnChange += OnSettingsChanged;
    }

    protected override void Update() => Rebuild();

    protected override void OnDestroy()
    {
        if (_subscribed is not null)
        {
            _subscribed.OnChange -= OnSettingsChanged;
            _subscribed = null;
        }
    }

    private void OnSettingsChanged() => IsDirty = true;
}
