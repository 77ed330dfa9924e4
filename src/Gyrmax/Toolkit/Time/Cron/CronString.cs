using Gyrmax.Engine;
using Cronos;
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime;

/// <summary>A five-field cron schedule (minute, hour, day of month, month, day of week), evaluated in UTC.</summary>
/// <remarks>An invalid text is warned about once when set and kept; the occurrence queries then answer none.</remarks>
[JsonObject(MemberSerialization.OptIn)]
public sealed class CronString
{
    private string _cron = string.Empty;
    private CronExpression? _expression;

    /// <summary>An empty schedule, as the content loader creates one before filling it.</summary>
    public CronString()
    {
    }

    public CronString(string cron)
    {
        Cron = cron;
    }

    /// <summary>The cron text; setting it warns "Invalid cron string: " when it does not parse, and stores it anyway.</summary>
    [JsonProperty("cron")]
    public string Cron
    {
        get => _cron;
        set
        {
            _cron = value ?? string.Empty;
            _expression = TryParse(_cron);
            if (_expression is null)
            {
                Log.Warning("Invalid cron string: " + _cron);
            }
        }
    }

    /// <summary>The preset the text was taken from, or <see cref="CronType.Custom"/>; only a record of the choice.</summary>
    [JsonProperty("preset")]
    public CronType Preset { get; set; }

    public static implicit operator string(CronString cronString) => cronString?._cron ?? string.Empty;

    public static implicit operator CronString(string cron) => new(cron);

    /// <summary>The cron text of a preset; the empty text for <see cref="CronType.Custom"/> and unknown values.</summary>
    public static string FromType(CronType preset) => preset switch
    {
        CronType.EveryMinute => "*/1 * * * *",
        CronType.Every5Minutes => "*/5 * * * *",
        CronType.EveryHour => "0 * * * *",
        CronType.EveryDay => "0 0 * * *",
        CronType.EveryWeek => "0 0 * * 0",
        CronType.EveryMonth => "0 0 1 * *",
        CronType.EveryYear => "0 0 1 1 *",
        _ => string.Empty,
    };

    /// <summary>A schedule made from a preset, recording the preset.</summary>
    public static CronString FromPreset(CronType preset) => new(FromType(preset)) { Preset = preset };

    /// <summary>Whether the text parses in the standard five-field format; never logs.</summary>
    public static bool IsValid(string? cronString) => TryParse(cronString) is not null;

    /// <summary>A new schedule from text, as the implicit conversion makes it.</summary>
    public static CronString FromString(string cron) => new(cron);

    /// <summary>The first occurrence strictly after <paramref name="from"/>; none when the text is invalid or none comes.</summary>
    /// <remarks>The search is bounded by the parser's calendar range, so a date that never exists ("0 0 30 2 *") answers none.</remarks>
    public DateTimeOffset? GetNextOccurrence(DateTimeOffset from) =>
        _expression?.GetNextOccurrence(from, TimeZoneInfo.Utc, inclusive: false);

    /// <summary>Every occurrence with <paramref name="from"/> ≤ t &lt; <paramref name="to"/>, lazily; none when invalid or reversed.</summary>
    public IEnumerable<DateTimeOffset>? GetOccurrences(DateTimeOffset from, DateTimeOffset to)
    {
        if (_expression is null)
        {
            return null;
        }

        if (from > to)
        {
            Log.Error("From date must be before to date");
            return null;
        }

        return _expression.GetOccurrences(from, to, TimeZoneInfo.Utc, fromInclusive: true, toInclusive: false);
    }

    public override string ToString() => _cron;

    private static CronExpression? TryParse(string? text)
    {
        // Exactly five fields: the parser would also take macros such as "@daily", which are not this format.
        if (string.IsNullOrWhiteSpace(text)
            || text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Length != 5)
        {
            return null;
        }

        return CronExpression.TryParse(text, CronFormat.Standard, out var expression) ? expression : null;
    }
}
