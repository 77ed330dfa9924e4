using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Marks an object as a tutorial target; enabled tags are kept in one registry, in the order they joined.</summary>
public sealed class TargetTag : Behaviour
{
    private static readonly List<TargetTag> LiveTags = [];

    /// <summary>Every enabled tag, in the order they joined.</summary>
    public static IReadOnlyList<TargetTag> All => LiveTags;

    /// <summary>Whose screen rectangle is highlighted; the object's own <see cref="Target"/> when unset at start.</summary>
    public Target? Target { get; set; }

    /// <summary>The designer category of the target.</summary>
    public DynamicEnum Type { get; set; }

    /// <summary>The provider that claimed this tag last.</summary>
    public ATargetProvider? Provider { get; private set; }

    public void MarkAsTargeted(ATargetProvider provider) => Provider = provider;

    public void MarkAsNoLongerTargeted() => Provider = null;

    public bool CanBeTargetedBy(ATargetProvider provider) => Provider is null || ReferenceEquals(Provider, provider);

    protected override void OnEnable() => Join();

    protected override void Start()
    {
        Target ??= GetComponent<Target>();
        Join();
    }

    protected override void OnDisable() => LiveTags.Remove(this);

    protected override void OnDestroy() => LiveTags.Remove(this);

    private void Join()
    {
        Target ??= GetComponent<Target>();
        if (!LiveTags.Contains(this))
        {
            LiveTags.Add(this);
        }
    }

    internal static void ResetAll() => LiveTags.Clear();
}
