using System.Globalization;
using Gyrmax.Engine;
using Quorlin.Mirabon;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Offers the rate popup on experience gains and level changes, and records the answers in the
/// stored preferences.
/// </summary>
[Singleton]
public sealed class RateService : InjectableClass, IInitialized
{
    public const string HasAcceptedKey = "RatePopup_HasAccepted";
    public const string IsPendingResponseKey = "RatePopup_IsPendingResponse";
    public const string DeclineCountKey = "RatePopup_DeclineCount";
    public const string LastDeclinedAtKey = "RatePopup_LastDeclinedAtTicks";

    [Inject]
    private XpService _xpService = null!;

    [Inject]
    private PopupService _popupService = null!;

    [Inject]
    private MetaSettingsModel _metaSettingsModel = null!;

    [Inject]
    private InventoryModel _inventoryModel = null!;

#pragma warning disable CA1822 // The rating state is this service's own, read through it like its rules.
    public bool HasAccepted
    {
        get => StoredPrefs.GetInt(HasAcceptedKey, 0) == 1;
        private set => StoredPrefs.SetInt(HasAcceptedKey, value ? 1 : 0);
    }

    public bool IsPendingResponse
    {
        get => StoredPrefs.GetInt(IsPendingResponseKey, 0) == 1;
        private set => StoredPrefs.SetInt(IsPendingResponseKey, value ? 1 : 0);
    }

    public int DeclineCount
    {
        get => StoredPrefs.GetInt(DeclineCountKey, 0);
        private set => StoredPrefs.SetInt(DeclineCountKey, value);
    }

    /// <summary>When the player last declined; a stored text that is not a valid tick count counts as none.</summary>
    public DateTime? LastDeclinedAt
    {
        get
        {
            var text = StoredPrefs.GetString(LastDeclinedAtKey, "");
            if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) ||
                ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            {
                return null;
            }
            return new DateTime(ticks, DateTimeKind.Utc);
        }
        private set => StoredPrefs.SetString(LastDeclinedAtKey,
            value?.Ticks.ToString(CultureInfo.InvariantCulture) ?? "");
    }
#pragma warning restore CA1822

    private RateSettings Settings => _metaSettingsModel.Settings.Get<RateSettings>();

    public Task Initialize()
    {
        _inventoryModel.ResourceChanged.Subscribe(OnResourceChanged, 0);
        return Task.CompletedTask;
    }

    /// <summary>Any change of the experience amount offers the popup, while the rules allow it.</summary>
    public void OnResourceChanged(int resourceId, BigNumber amount)
    {
        _ = amount;
        if (HasAccepted || IsPendingResponse || resourceId != _xpService.XPType || !CanReAsk())
        {
            return;
        }
        OnLevelUp();
    }

    public bool CanReAsk()
    {
        if (DeclineCount <= 0)
        {
            return true;
        }
        var settings = Settings;
        if (DeclineCount >= settings.MaxReAsks)
        {
            return false;
        }
        if (LastDeclinedAt is not { } declined)
        {
            return true;
        }
        return (CustomDateTime.UtcNow - declined).TotalDays >= settings.ReAskCooldownDays;
    }

    /// <summary>Offers the popup when the trigger holds; no acceptance or re-ask checks.</summary>
    public void OnLevelUp()
    {
        var settings = Settings;
        if (!settings.ShouldShowRatePopup)
        {
            return;
        }
        IsPendingResponse = true;
        MirabonSDK.TrackEvent("rate_popup_shown", new Dictionary<string, object?> { ["decline_count"] = DeclineCount });
        _popupService.RequestPopupOpen(new PopupData(settings.RatePopup, AddStrategy.Queue, delay: 1f));
    }

    /// <summary>The yes answer: hands over to the store's review flow.</summary>
    public async Task<bool> RequestReview()
    {
        IsPendingResponse = false;
        HasAccepted = true;
        MirabonSDK.TrackEvent("rate_popup_accepted", null);
        var result = await AppRating.RequestAppRating();
        Log.Info("Rating result: " + (result ? "True" : "False"));
        return result;
    }

    /// <summary>The no answer: counts the decline and starts the cool-down.</summary>
    public void NotifyDeclined()
    {
        IsPendingResponse = false;
        DeclineCount++;
        LastDeclinedAt = CustomDateTime.UtcNow;
        MirabonSDK.TrackEvent("rate_popup_declined", new Dictionary<string, object?> { ["decline_count"] = DeclineCount });
    }
}
