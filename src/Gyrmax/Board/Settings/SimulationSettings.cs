using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Game-wide board settings: the currencies the board pays with and the popups it opens.</summary>
[ContentType]
public class SimulationSettings : SettingsAsset
{
    /// <summary>Pays generator upgrades; reset to its default amount on a level change.</summary>
    public DynamicEnum UpgradeCurrency;
    /// <summary>Receives 1 for each new generator step.</summary>
    public DynamicEnum XpCurrency;
    /// <summary>Pays manager level-ups.</summary>
    public DynamicEnum ManagerCurrency;
    /// <summary>Pays generator automation.</summary>
    public DynamicEnum PremiumCurrency;
    public float AutomationDelay = 1.5f;
    public DynamicEnum UpgradePopup;
    public DynamicEnum AutomationPopup;
    public DynamicEnum UnlockPopup;
    public DynamicEnum BusinessExpansionPopup;
    /// <summary>The ad-break in-app notification.</summary>
    public DynamicEnum AdBreakNotif;
    /// <summary>The text toast (messages such as the end of the levels).</summary>
    public DynamicEnum InfoNotif;
    /// <summary>The toast shown while a time skip runs.</summary>
    public DynamicEnum TimeSkipNotif;
}
