using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public partial class LevelService
{
    /// <summary>Grants the pickup at the cell by a tap: no chain recomputation and no signal.</summary>
    public PickupCollectResult TryCollectPickup(Vector2Int position)
    {
        LevelData data = _levelModel.Data;
        if (data.GetTop(position).type != TopType.Pickup)
        {
            return PickupCollectResult.CellIsNotPickup;
        }

        CollectPickupAt(data, position);
        data.ClearTop(position);
        SaveData(data);
        return PickupCollectResult.Success;
    }

    // Grants the bundle, flies exactly the bundle this grant queued, and removes the pickup's state.
    private void CollectPickupAt(LevelData data, Vector2Int position)
    {
        int id = data.GetTop(position).id;
        PickupState? pickup = data.GetState<PickupState>(id);
        if (pickup?.reward is RewardBundle bundle)
        {
            int queuedBefore = _rewardModel.BundleQueue.Count;
            _rewardService.AddRewardBundle(bundle, 1f, false, 0);
            List<ARewardData>? granted = TakeBackQueued(bundle, queuedBefore);
            if (granted != null)
            {
                CurrencyGainData[] gains = _currencyGainModel.GetGainsFromRewards(
                    granted, System.Numerics.Vector3.Zero,
                    GameWorldToCurrencyGainUIWorld(_levelModel.CellToWorld(position)), 360f, null);
                for (int i = 0; i < gains.Length; i++)
                {
                    gains[i].fromBoard = true;
                }

                _currencyGainModel.RequestCurrencyGain(gains);
            }
        }

        data.RemoveState(id);
    }

    // Another grant's bundle may sit at the front of the queue: remove the entry this grant appended, not the first.
    private List<ARewardData>? TakeBackQueued(RewardBundle bundle, int queuedBefore)
    {
        List<BundleInfo> queue = _rewardModel.BundleQueue;
        if (queue.Count <= queuedBefore)
        {
            return null;
        }

        for (int i = queue.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(queue[i].bundle, bundle))
            {
                BundleInfo info = queue[i];
                queue.RemoveAt(i);
                return info.GetRewards();
            }
        }

        return null;
    }
}
