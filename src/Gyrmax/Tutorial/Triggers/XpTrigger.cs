/*
 * Compares the injected service's experience with a configured threshold at each check.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Holds once the experience amount reaches its threshold.</summary>
[ContentType]
public sealed class XpTrigger : ACondition
{
    [Inject]
    private XpService _xpService = null!;

    public int threshold;

    public XpTrigger()
    {
    }

    public XpTrigger(int threshold)
    {
        this.threshold = threshold;
    }

    /// <summary>
    /// The limit is inclusive: with a threshold of 100, 99 fails and 100 passes.
    /// </summary>
    public override bool CheckValue() => _xpService.XP >= threshold;
}
