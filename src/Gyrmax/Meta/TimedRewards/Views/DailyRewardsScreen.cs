using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Vexo;

/// <summary>The daily rewards screen: the row of the daily track and the card of the daily manager bag.</summary>
public sealed class DailyRewardsScreen : PrimaryScreen
{
    public DisplayDailyRewards? row;
    public DisplayTimedRewardCard? bagCard;

    // The row follows its own claims only; a reset while another screen was shown appears when this one comes back.
    protected override void OnBecameCurrent()
    {
        if (row is not null && row.Views.Count > 0)
        {
            row.Render(false).Forget("[DailyRewardsScreen] render");
        }
        bagCard?.Refresh();
    }
}
