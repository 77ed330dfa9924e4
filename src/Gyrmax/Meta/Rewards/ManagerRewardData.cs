/*
 * Grants either cards or a level for one manager, with the target level deciding which. The level
 * path goes through the progression service, while the card path edits the roster, saves and then
 * announces the grant. One object never does both, which is why GachaRewardData processes two of
 * these when a result holds a level and cards.
 */
using Zentrib.WembriTools.Runtime.Injection;
using System.Globalization;
using Newtonsoft.Json;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Vexo;

/// <summary>Cards for a manager, or a manager level when <see cref="TargetLevel"/> is above 0.</summary>
[ContentType]
public sealed class ManagerRewardData : ARewardData
{
    [JsonProperty] private int _managerId;
    [JsonProperty] private int _cardCount;
    [JsonProperty] private int _targetLevel;

    [Inject] private ManagerModel _managerModel = null!;
    [Inject] private ManagerService _managerService = null!;
    [Inject] private ManagerProgressionService _progressionService = null!;

    public ManagerRewardData()
    {
    }

    public ManagerRewardData(int managerId, int cardCount, int targetLevel)
    {
        _managerId = managerId;
        _cardCount = cardCount;
        _targetLevel = targetLevel;
    }

    public int ManagerId => _managerId;

    public int CardCount => _cardCount;

    public int TargetLevel => _targetLevel;

    public override RewardType GetRewardType() => RewardType.Inventory;

    public override string GetAnalyticsName() => string.Format(CultureInfo.InvariantCulture, "Manager_{0}", _managerId);

    public override void Process()
    {
        // A level takes precedence and returns early: with level 3 and 10 cards, the level is set
        // and the cards are not added.
        if (_targetLevel > 0)
        {
            _progressionService.SetManagerLevel(_managerId, _targetLevel);
            return;
        }
        var roster = _managerModel.Roster;
        if (roster == null)
        {
            return;
        }
        // Adds the manager to the roster if absent, even for a count of 0. The save comes before
        // the dispatch, so listeners run after the new count has been handed to Save.
        roster.GetOrAddManager(_managerId).cardsOwned += _cardCount;
        _managerService.Save();
        _managerModel.DispatchCardsGranted(_managerId);
    }

    /// <summary>
    /// Looks at the manager only; a card reward and a level reward for the same manager match.
    /// </summary>
    public override bool MatchType(ARewardData other) => other is ManagerRewardData manager && manager._managerId == _managerId;

    /// <summary>The manager id as text; the manager's display name belongs to the manager view settings.</summary>
    public override string GetName() => _managerId.ToString(CultureInfo.InvariantCulture);

    public override string? GetSprite() => null;

    /// <summary>
    /// Reports the level for a level reward and the card count otherwise: level 3 with 10 cards
    /// reads 3.
    /// </summary>
    public override BigNumber GetAmount() => _targetLevel > 0 ? _targetLevel : _cardCount;

    public override string GetGlyph() => string.Empty;

    /// <summary>Stores the cards, also for a level reward (which grants no cards).</summary>
    public override void SetAmount(BigNumber value) => _cardCount = ToInt(value);

    public override ARewardData Clone() => new ManagerRewardData(_managerId, _cardCount, _targetLevel);

    /// <summary>
    /// Shared with BoostRewardData, so both convert amounts to whole numbers by the same BigNumber
    /// cast.
    /// </summary>
    internal static int ToInt(BigNumber value) => (int)value;
}
