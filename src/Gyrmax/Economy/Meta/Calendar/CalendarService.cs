using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Counts consecutive days of play: the streak grows by one when the player returns after a day and
/// falls to zero after two days or more.
/// </summary>
/// <remarks>
/// One pending "new_day" entry at most: each processing replaces the previous one, and the entry runs
/// the full day processing (with its one-day check) when the game clock has advanced a day.
/// </remarks>
[Singleton]
public sealed class CalendarService : SaveService<CalendarData>
{
    public const string NewDayTag = "new_day";

    [Inject] private CalendarModel _calendarModel = null!;

    public override string SaveKey => "Calendar";

    protected override void InitializeInternal()
    {
        ProcessDay();
        CustomDateTime.OffsetChanged += OnOffsetChanged;
    }

    protected override CalendarData GetDefaultData() => new() { lastTime = CustomDateTime.Now, streak = 0 };

    protected override void SetDataToModel(CalendarData data) => _calendarModel.SetData(data);

    protected override CalendarData GetDataFromModel() => _calendarModel.Data;

    private void OnOffsetChanged()
    {
        Log.Info("ProcessDay");
        ProcessDay();
    }

    private void ProcessDay()
    {
        var data = _calendarModel.Data;
        var now = CustomDateTime.Now;
        Log.Info("last reward time : " + data.lastTime);
        Log.Info("now : " + now);
        if ((now - data.lastTime).TotalDays >= 1d)
        {
            NewDay();
            Log.Info("NextDay");
        }
        // Never back: a clock turned back and then forward again must not make a second new day of the same one.
        data.lastTime = SaturatingTime.Later(data.lastTime, CustomDateTime.Now);
        // The scheduler compares with the UTC game clock: schedule in UTC, one day from now.
        LocalActionScheduler.CancelAllActionsByTag(NewDayTag);
        LocalActionScheduler.ScheduleAction(CustomDateTime.UtcNow.AddDays(1d), ProcessDay, NewDayTag);
    }

    private void NewDay()
    {
        var data = _calendarModel.Data;
        var now = CustomDateTime.Now;
        if ((now - data.lastTime).TotalDays >= 2d)
        {
            Log.Info("skipped one day, streak lost");
            _calendarModel.SetStreak(0);
        }
        else
        {
            _calendarModel.SetStreak(data.streak + 1);
        }
        data.lastTime = SaturatingTime.Later(data.lastTime, now);
        _calendarModel.NextDay();
        SaveData(data);
    }
}
