using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Vexo;

/// <summary>The daily rewards: the row of the daily track and the card of the daily manager bag.</summary>
public sealed class DailyRewardsPopup : Popup
{
    public DisplayDailyRewards? row;
    public DisplayTimedRewardCard? bagCard;

    protected override void ShowInternal()
    {
        base.ShowInternal();
        // The row follows its own claims only; a reset while the popup was closed shows when it opens again.
        if (row is not null && row.Views.Count > 0)
        {
            row.Render(false).Forget("[DailyRewardsPopup] render");
        }
        bagCard?.Refresh();
    }
}
