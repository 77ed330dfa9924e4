using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Vexo;

/// <summary>One authored track: its key, reset schedule, offers and popups.</summary>
public sealed class TimedRewardEntry
{
    /// <summary>Its name in the enumeration is the track's save key, file name and scheduler tag.</summary>
    public DynamicEnum Key { get; set; }

    /// <summary>Missing or invalid: every day at 00:00 UTC.</summary>
    public CronString? ResetSchedule { get; set; }

    /// <summary>The offers, claimed in order.</summary>
    public AShopElementDataSettings[] Products { get; set; } = [];

    /// <summary>Popup callers open after a successful claim.</summary>
    public DynamicEnum ClaimedPopup { get; set; }

    /// <summary>Authored but read by nothing.</summary>
    public DynamicEnum GatePopup { get; set; }

    /// <summary>True: progress is saved from start-up on; false: only once saving is switched on.</summary>
    public bool SaveImmediately { get; set; }

    public void SetProducts(AShopElementDataSettings[] products) => Products = products;
}
