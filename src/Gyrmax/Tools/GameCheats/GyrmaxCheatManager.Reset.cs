using Gyrmax.Engine;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

public sealed partial class GyrmaxCheatManager
{
    /// <summary>
    /// Clears the inventory, user, missions, calendar, daily track, managers, XP and level saves back to their
    /// defaults, then every stored preference. Boosts and the gacha daily track are kept; nothing reloads.
    /// </summary>
    public void Reset()
    {
        var (daily, _) = Tracks();
        Get<InventoryService>().ClearData();
        Get<UserService>().ClearData();
        Get<MissionService>().ClearData();
        Get<CalendarService>().ClearData();
        if (daily is { } key)
        {
            Get<TimedRewardsService>().ClearData(key);
        }

        Get<ManagerService>().ClearData();
        Get<XpService>().ClearData();
        Get<LevelService>().ClearData();
        StoredPrefs.DeleteAll();
        Log.Info("[Cheats] All saves reset.");
    }

    /// <summary>Clears the calendar save, then the daily and the gacha daily tracks.</summary>
    public void ResetCalendar()
    {
        Get<CalendarService>().ClearData();
        var (daily, gacha) = Tracks();
        foreach (var key in new[] { daily, gacha })
        {
            if (key is { } track)
            {
                Get<TimedRewardsService>().ClearData(track);
            }
        }
    }

    /// <summary>Gives 10 cards of every authored manager (adding the ones not owned), then saves the managers once.</summary>
    public void UnlockAllManagers()
    {
        var model = Get<ManagerModel>();
        var roster = model.Roster;
        var kpi = model.Settings?.ManagerKpi;
        if (roster is null || kpi is null)
        {
            Log.Warning("[Cheats] No managers to unlock.");
            return;
        }

        foreach (var row in kpi.GetAll())
        {
            var state = roster.GetManager(row.id);
            if (state is null)
            {
                state = new PlayerManagerState { managerId = row.id };
                roster.Managers.Add(state);
            }

            state.cardsOwned += 10;
            model.DispatchCardsGranted(row.id);
        }

        Get<ManagerService>().Save();
    }
}
