using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Zentrib.Orvo.Runtime;

/// <summary>The A/B test and variant read from remote configuration, once resolved.</summary>
[Singleton]
public sealed class ABTestModel
{
    public string TestId { get; private set; } = "";

    public string VariantId { get; private set; } = "";

    public bool IsResolved { get; private set; }

    /// <summary>Fired when the variant has been installed.</summary>
    public Signal VariantResolved { get; } = new();

    public void SetVariant(string testId, string variantId)
    {
        TestId = testId;
        VariantId = variantId;
        IsResolved = true;
        VariantResolved.Fire();
    }
}
