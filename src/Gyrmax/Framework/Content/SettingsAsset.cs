using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Base of the settings assets authored under content/: one shared instance per file, named after it.
/// </summary>
public abstract class SettingsAsset
{
    /// <summary>The asset's name: its content path without extension ("meta/rate"), or "" when built in code.</summary>
    [JsonIgnore]
    public string Name { get; internal set; } = "";

    /// <summary>
    /// Checks the asset's own consistency after loading; report each fault through the validation,
    /// which names the file and the field.
    /// </summary>
    public virtual void Validate(ContentValidation validation)
    {
    }

    /// <summary>Whether the asset is live: enabled after loading and not disabled since.</summary>
    [JsonIgnore]
    public bool IsEnabled { get; private set; }

    /// <summary>Makes the asset live (the loader does this once it is read); runs <see cref="OnEnable"/> once per change.</summary>
    public void Enable()
    {
        if (IsEnabled)
        {
            return;
        }

        IsEnabled = true;
        OnEnable();
    }

    /// <summary>Takes the asset out of use; runs <see cref="OnDisable"/> when it was live.</summary>
    public void Disable()
    {
        if (!IsEnabled)
        {
            return;
        }

        IsEnabled = false;
        OnDisable();
    }

    /// <summary>Tells the asset that its fields were edited in place (a designer's live edit); runs <see cref="OnValidate"/>.</summary>
    public void NotifyEdited() => OnValidate();

    public override string ToString() => Name;

    /// <summary>The asset became live: subscribe to what it watches.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>The asset left use: undo what <see cref="OnEnable"/> did.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>The asset's fields were edited in place.</summary>
    protected virtual void OnValidate()
    {
    }
}
