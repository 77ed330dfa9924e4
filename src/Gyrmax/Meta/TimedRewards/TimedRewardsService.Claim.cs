using Zentrib.WembriTools.Runtime;

namespace Quorlin.Vexo;

public sealed partial class TimedRewardsService
{
    /// <summary>Buys and grants the track's next offer; false when none is left, the purchase fails or a claim is already running.</summary>
    public async Task<bool> TryClaimReward(DynamicEnum key)
    {
        var runtime = GetRuntime(key);
        var index = runtime.Data.rewardIndex;
        if (runtime.ClaimInFlight || index < 0 || index >= runtime.Entry.Products.Length)
        {
            return false;
        }
        var offer = runtime.Entry.Products[index].Data;
        var generation = runtime.Generation;
        runtime.ClaimInFlight = true;
        try
        {
            if (offer.purchase == null || !await offer.purchase.Execute(offer))
            {
                return false;
            }
            _rewardService.AddRewardBundle(offer.rewardBundle?.Clone(), 1f, false, 0);
            // A reset during the purchase starts the track over: the paid offer is granted, the new period keeps its first offer.
            if (generation == runtime.Generation)
            {
                runtime.Data.rewardIndex = index + 1;
            }
            SaveProgress(runtime);
            _model.SetProgress(key, runtime.Data);
            _model.DispatchClaimed(key);
            return true;
        }
        finally
        {
            runtime.ClaimInFlight = false;
        }
    }
}
