using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// The selected manager in full: its card, story and power, and the button that develops it: train with medals,
/// promote with cards when a palier blocks the next level, or find it in the shop while it is not owned.
/// </summary>
public sealed class ManagerInformationPopup : Popup
{
    [Inject] private ManagerModel _managerModel = null!;
    [Inject] private ManagerProgressionService _progression = null!;
    [Inject] private UIService _uiService = null!;

    public ManagerUIView? _managerView;
    public UpgradeManagerView? _levelUpView;
    public UpgradeManagerView? _crossPalierView;
    public SceneObject? _getButton;

    /// <summary>The primary screen the get button switches to (the shop).</summary>
    public int _shopScreen = -1;

    public CanvasGroup? managerUpgradeFeedback;

    /// <summary>Shows the power gained by the last upgrade inside the feedback group.</summary>
    public Text? powerDeltaText;

    public UiEvent OnUpgrade { get; } = new();

    private Sequence _feedback;

    public void Refresh()
    {
        var id = _managerModel.SelectedManagerId;
        var settings = _managerModel.Settings;
        if (settings?.ManagerKpi is not { } kpi || !kpi.TryGet(id, out var row))
        {
            return;
        }
        var entry = _managerModel.Roster?.GetManager(id);
        _getButton?.SetActive(entry is null);
        _managerView?.Setup(entry, row, settings, _progression.CanLevelUp(id) || _progression.CanCrossPalier(id),
            _progression.IsAutomationUnlocked(id), null, false, -1, false);

        if (entry is null || settings.LevelCost is null)
        {
            _levelUpView?.SceneObject.SetActive(false);
            _crossPalierView?.SceneObject.SetActive(false);
            return;
        }
        var blocked = ManagerPalierTable.IsBlockedByPalier(entry.level, entry.stars, entry.starTier, settings.LevelCost, out _);
        var active = blocked ? _crossPalierView : _levelUpView;
        foreach (var view in new[] { _levelUpView, _crossPalierView })
        {
            if (view is null)
            {
                continue;
            }
            view.SceneObject.SetActive(view == active);
            view.SelectedManagerId = id;
        }
        active?.Refresh();
    }

    public void GoToShop()
    {
        Hide();
        if (_shopScreen >= 0)
        {
            _uiService.SetPrimaryScreen(_shopScreen, 0f, true);
        }
    }

    protected override void ShowInternal()
    {
        base.ShowInternal();
        // With no manager chosen there is no card to show: the popup closes rather than show an empty one.
        if (_managerModel.Settings?.ManagerKpi is not { } kpi || !kpi.TryGet(_managerModel.SelectedManagerId, out _))
        {
            Hide();
            return;
        }

        if (_levelUpView is not null)
        {
            _levelUpView.Upgraded += OnUpgraded;
        }
        if (_crossPalierView is not null)
        {
            _crossPalierView.Upgraded += OnPalierUpgraded;
        }
        Refresh();
    }

    protected override void HideInternal()
    {
        if (_levelUpView is not null)
        {
            _levelUpView.Upgraded -= OnUpgraded;
        }
        if (_crossPalierView is not null)
        {
            _crossPalierView.Upgraded -= OnPalierUpgraded;
        }
        base.HideInternal();
    }

    protected override void OnTeardown()
    {
        _feedback.Stop();
        base.OnTeardown();
    }

    private void OnUpgraded()
    {
        OnUpgrade.Invoke();
        PlayFeedback();
        Refresh();
    }

    private void OnPalierUpgraded()
    {
        OnUpgraded();
        var entry = _managerModel.Roster?.GetManager(_managerModel.SelectedManagerId);
        if (entry is { stars: > 0 })
        {
            _managerView?.AnimateUnlockStar(entry.starTier, entry.stars - 1);
        }
    }

    // The group pops in opaque, then fades out while it swells; it carries the power gained, when there is one.
    private void PlayFeedback()
    {
        if (powerDeltaText is not null)
        {
            var delta = PowerDelta();
            powerDeltaText.Value = delta > 0f ? string.Format(CultureInfo.InvariantCulture, "+{0:0.0#}", delta) : "";
        }
        if (managerUpgradeFeedback is null)
        {
            return;
        }
        _feedback.Stop();
        managerUpgradeFeedback.Alpha = 1f;
        var t = managerUpgradeFeedback.Transform;
        t.LocalScale = Vector3.One;
        _feedback = Sequence.Create()
            .Group(Tween.Alpha(managerUpgradeFeedback, 0f, 1f, Ease.OutBack))
            .Group(Tween.LocalScale(t, 1.5f, 1.5f));
    }

    private float PowerDelta()
    {
        var settings = _managerModel.Settings;
        var id = _managerModel.SelectedManagerId;
        if (settings?.PowerKpi is not { } powers || settings.ManagerKpi is not { } kpi || !kpi.TryGet(id, out var row)
            || string.IsNullOrEmpty(row.passivePowerId) || _managerModel.Roster?.GetManager(id) is not { } entry)
        {
            return 0f;
        }
        return powers.GetPassiveValue(row.passivePowerId, entry.level) - powers.GetPassiveValue(row.passivePowerId, entry.level - 1);
    }
}
