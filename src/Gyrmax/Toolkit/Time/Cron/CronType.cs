namespace Zentrib.WembriTools.Runtime;

/// <summary>Preset schedules of a <see cref="CronString"/>.</summary>
public enum CronType
{
    Custom = 0,
    EveryMinute = 1,
    Every5Minutes = 2,
    EveryHour = 3,
    EveryDay = 4,
    EveryWeek = 5,
    EveryMonth = 6,
    EveryYear = 7,
}
