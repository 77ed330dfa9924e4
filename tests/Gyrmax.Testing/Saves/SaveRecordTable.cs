namespace Gyrmax.Tests.Saves;

/// <summary>One save file of the game.</summary>
/// <param name="File">The file name in the data folder.</param>
/// <param name="Key">The member that holds the record in a keyed store; null for a file that is the record itself.</param>
/// <param name="Sample">A real record for a file that a first start does not write; null when the first start writes it.</param>
internal sealed record SaveRecordEntry(string File, string? Key, string? Sample = null)
{
    public override string ToString() => File;
}

/// <summary>
/// Every save file the game reads at start-up. A new save file joins this list, and with it the
/// damaged-save start-up tests.
/// </summary>
internal static class SaveRecordTable
{
    public static readonly SaveRecordEntry[] All =
    [
        new("InventoryData.data", "InventoryData"),
        new("UserData.data", "UserData"),
        new("XpData.data", "XpData"),
        new("Calendar.data", "Calendar"),
        new("BoostState.data", "BoostState",
            """{"BoostState":{"Boosts":{"0":{"EndTime":639048528000000000,"IsPermanent":false},"1":{"EndTime":0,"IsPermanent":true}}}}"""),
        new("ManagerData.data", "ManagerData"),
        new("Missions.data", "Missions"),
        new("LevelData.data", "LevelData"),
        new("daily_rewards.data", null),
        new("gacha_daily.data", null),
        new("mirabon_ad_settings.data", null, """{"interstitial_enabled":false}"""),
        new("PendingNotifications.data", "PendingNotifications",
            """{"PendingNotifications":[{"id":"daily","title":"Back to work","body":"Your cogs are waiting","fireTime":639049392000000000,"smallIconName":"icon_0","largeIconName":null,"intentData":"{}"}]}"""),
        new("DesktopStore.data", "DesktopStore",
            """{"DesktopStore":{"Pending":[{"TransactionId":"desktop-2","ProductId":"starter_pack"}],"Confirmed":[{"TransactionId":"desktop-1","ProductId":"coin_crate"}],"NextOrder":3}}"""),
        new("IAPOrders.data", "IAPOrders", """{"IAPOrders":{"DeliveredOrders":["desktop-1"]}}"""),
        new("mirabon_user_segmentation.json", null),
        new("prefs.json", null, """{"Music":{"int":1},"volume_Music":{"float":0.5},"rate_last_declined":{"string":"2026-01-01"}}"""),
    ];
}
