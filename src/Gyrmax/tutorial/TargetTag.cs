using Gyrmax.Engine;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Marks an object as a tutorial target; live tags are kept in one set, in start order.</summary>
public sealed class TargetTag : Behaviour
{
    private static readonly List<TargetTag> LiveTags = [];

    /// <summary>Every live tag, in the order they started.</summary>
    public static IReadOnlyList<TargetTag> All => LiveTags;

    /// <summary>The provider that last kept this tag.</summary>
    public ATargetProvider? Provider { get; internal set; }

    /// <summary>What measures the tagged object on screen; the <see cref="Zentrib.WembriTools.Runtime.Target"/> on the same object unless authored.</summary>
    public Zentrib.WembriTools.Runtime.Target? Target { get; set; }

    protected override void Start()
    {
        Target ??= GetComponent<Zentrib.WembriTools.Runtime.Target>();
        LiveTags.Add(this);
    }

    protected override void OnDestroy() => LiveTags.Remove(this);

    internal static void ResetAll() => LiveTags.Clear();
}
