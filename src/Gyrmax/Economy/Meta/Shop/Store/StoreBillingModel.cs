using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Which store billing service the purchase flow talks to; the desktop store when none is installed.</summary>
[Singleton]
public sealed class StoreBillingModel
{
    /// <summary>The installed store; set before the shop starts (tests install their own).</summary>
    public IStoreBilling? Billing { get; set; }
}
