using Gyrmax.Engine;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Offers short hints between tutorials; may be absent from the scene.</summary>
public sealed class NudgeManager : Behaviour
{
    public static NudgeManager? Instance { get; private set; }

    public NudgeSettings? Settings { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Forgets the instance (test set-up: a new host drops the old objects without destroying them).</summary>
    internal static void ResetInstance() => Instance = null;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Installs the nudge settings.</summary>
    /// <exception cref="ArgumentNullException">No settings.</exception>
    public void SetSettings(NudgeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Settings = settings;
    }

    /// <summary>No nudge trigger kind exists, so no nudge is ever shown.</summary>
    public static Task<bool> TryShowNudge() => Task.FromResult(false);
}
