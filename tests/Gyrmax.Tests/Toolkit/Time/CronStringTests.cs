/*
 * Checks cron expressions of five fields, evaluated in UTC. The preset and text tests ask for the
 * next occurrence across month ends and leap days, and others cover ranges, conversions and bad
 * input. The answers keep two cases apart: null from GetOccurrences means the text or range was
 * invalid, while an empty list means a valid request with no hits.
 */
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Toolkit.Time;

public sealed class CronStringTests
{
    private static DateTimeOffset Utc(int y, int mo, int d, int h = 0, int mi = 0, int s = 0) =>
        new(y, mo, d, h, mi, s, TimeSpan.Zero);

    public static TheoryData<CronType, string, DateTimeOffset, DateTimeOffset> Presets => new()
    {
        { CronType.EveryMinute, "*/1 * * * *", Utc(2028, 2, 29, 23, 59, 30), Utc(2028, 3, 1) },
        { CronType.Every5Minutes, "*/5 * * * *", Utc(2027, 12, 31, 23, 55), Utc(2028, 1, 1) },
        { CronType.EveryHour, "0 * * * *", Utc(2028, 1, 31, 23, 0, 1), Utc(2028, 2, 1) },
        { CronType.EveryDay, "0 0 * * *", Utc(2028, 2, 28), Utc(2028, 2, 29) },
        { CronType.EveryWeek, "0 0 * * 0", Utc(2028, 2, 27), Utc(2028, 3, 5) },
        { CronType.EveryMonth, "0 0 1 * *", Utc(2028, 1, 31, 12), Utc(2028, 2, 1) },
        { CronType.EveryYear, "0 0 1 1 *", Utc(2028, 2, 29), Utc(2029, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Presets_HaveTheirTextAndNextOccurrenceStrictlyAfter(
        CronType preset, string text, DateTimeOffset from, DateTimeOffset next)
    {
        Assert.Equal(text, CronString.FromType(preset));
        Assert.True(CronString.IsValid(text));
        // Several rows start exactly on an occurrence, such as Sunday 27 February 2028 at midnight
        // for the weekly preset, and must move on to 5 March.
        Assert.Equal(next, CronString.FromPreset(preset).GetNextOccurrence(from));
    }

    [Theory]
    [InlineData("30 12 * * *", 2028, 2, 28, 13, 0, 2028, 2, 29, 12, 30)]
    [InlineData("0 6 29 2 *", 2025, 3, 1, 0, 0, 2028, 2, 29, 6, 0)]
    [InlineData("15 0 31 * *", 2028, 4, 1, 0, 0, 2028, 5, 31, 0, 15)]
    [InlineData("0 0 * * *", 2028, 2, 28, 0, 0, 2028, 2, 29, 0, 0)]
    public void GetNextOccurrence_FiveFieldText_CrossesMonthEndsAndLeapDaysInUtc(
        string cron, int y, int mo, int d, int h, int mi, int ny, int nmo, int nd, int nh, int nmi)
    {
        // Dates a month lacks are skipped, not shifted: day 31 asked from 1 April waits until 31
        // May, and 29 February asked in 2025 waits until 2028.
        Assert.Equal(Utc(ny, nmo, nd, nh, nmi), new CronString(cron).GetNextOccurrence(Utc(y, mo, d, h, mi)));
    }

    [Fact]
    public void GetNextOccurrence_FromANonUtcInstant_IsEvaluatedInUtc()
    {
        // 08:00 at +9 is 23:00 UTC on 29 February, so the next UTC midnight is one hour away.
        // Using local midnight would give 15:00 UTC on 1 March instead.
        var fromInTokyo = new DateTimeOffset(2028, 3, 1, 8, 0, 0, TimeSpan.FromHours(9));
        var next = new CronString("0 0 * * *").GetNextOccurrence(fromInTokyo);
        Assert.Equal(Utc(2028, 3, 1), next);
    }

    [Theory]
    [InlineData("")]
    [InlineData("* * * *")]
    [InlineData("* * * * * *")]
    [InlineData("@daily")]
    [InlineData("61 * * * *")]
    [InlineData("not a cron")]
    public void InvalidText_IsRejectedKeptAndAnswersNone(string text)
    {
        // The capture must be open before the constructor runs, because that is where the warning
        // is logged.
        using var capture = Log.Capture();
        var cron = new CronString(text);

        Assert.Equal(1, capture.Count(LogLevel.Warning, "Invalid cron string: " + text));

        Assert.False(CronString.IsValid(text));
        // The rejected text is kept, so a caller can still show or correct it.
        Assert.Equal(text, cron.Cron);
        Assert.Equal(CronType.Custom, cron.Preset);
        Assert.Null(cron.GetNextOccurrence(Utc(2028, 1, 1)));
        Assert.Null(cron.GetOccurrences(Utc(2028, 1, 1), Utc(2028, 2, 1)));
    }

    [Theory]
    [InlineData("0 0 30 2 *")]
    [InlineData("0 0 31 4 *")]
    public void GetNextOccurrence_DateThatNeverComes_AnswersNone(string text)
    {
        var cron = new CronString(text);
        Assert.True(CronString.IsValid(text));
        Assert.Null(cron.GetNextOccurrence(Utc(2028, 1, 1)));
        // The list is empty rather than null, since the text is valid and simply has no matching
        // date.
        Assert.Empty(cron.GetOccurrences(Utc(2028, 1, 1), Utc(2099, 1, 1))!);
    }

    [Fact]
    public void GetOccurrences_IncludesFromExcludesToAndRejectsAReversedRange()
    {
        var daily = new CronString(CronString.FromType(CronType.EveryDay));

        // The range is half open: midnight on 28 February counts, midnight on 2 March does not.
        Assert.Equal(
            [Utc(2028, 2, 28), Utc(2028, 2, 29), Utc(2028, 3, 1)],
            daily.GetOccurrences(Utc(2028, 2, 28), Utc(2028, 3, 2))!);
        // Equal ends are an empty range, not a reversed one, so no null comes back.
        Assert.Empty(daily.GetOccurrences(Utc(2028, 2, 28), Utc(2028, 2, 28))!);

        using var capture = Log.Capture();
        // A reversed range does not throw; it returns null and logs an error.
        Assert.Null(daily.GetOccurrences(Utc(2028, 3, 2), Utc(2028, 2, 28)));
        Assert.True(capture.Contains(LogLevel.Error, "From date must be before to date"));
    }

    [Fact]
    public void Conversions_TextAndBack_KeepTheCronAndMarkItCustom()
    {
        CronString cron = "0 * * * *";
        string text = cron;

        Assert.Equal("0 * * * *", text);
        Assert.Equal("0 * * * *", cron.ToString());
        // The text equals the hourly preset's, yet the result is Custom: a conversion from text
        // does not look for a matching preset.
        Assert.Equal(CronType.Custom, cron.Preset);
        Assert.Equal(string.Empty, CronString.FromType(CronType.Custom));
        // A number outside the enum gives the same text as Custom instead of throwing.
        Assert.Equal(string.Empty, CronString.FromType((CronType)42));
        Assert.False(CronString.IsValid(CronString.FromType(CronType.Custom)));
    }
}
