/*
 * Checks the JSON settings for saves with a small record holding a big number, a date-time and a
 * dictionary keyed by an enum. Written text is compared exactly; reading must normalise numbers,
 * mark dates as UTC and restore enum keys, and a malformed member must fail the read instead of
 * taking a default.
 */
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework;

public class SaveConvertersTests
{
    private static readonly JsonSerializerSettings Settings = SaveJsonSettings.Create();

    /// <summary>
    /// Third has the value 2 but stands second, so the expected key "2" tells the numeric value
    /// apart from the position and the name.
    /// </summary>
    private enum Slot
    {
        First = 0,
        Third = 2,
    }

    private sealed class Record
    {
        public BigNumber amount;
        public DateTime when;
        public Dictionary<Slot, BigNumber> bySlot = [];
    }

    [Fact]
    public void Record_WritesSharedEncodings()
    {
        var record = new Record
        {
            amount = 1500,
            when = new DateTime(5, DateTimeKind.Local),
            bySlot = { [Slot.Third] = 2, [Slot.First] = 0 },
        };
        // 1500 is written as 1.5 with exponent 3, the date as its bare tick count without its
        // kind, and the dictionary in insertion order, so key 2 comes before 0.
        Assert.Equal(
            """{"amount":{"m":1.5,"e":3},"when":5,"bySlot":{"2":{"m":2.0,"e":0},"0":{"m":0.0,"e":0}}}""",
            JsonConvert.SerializeObject(record, Settings));
    }

    [Fact]
    public void Record_ReadsBackNormalisedUtcAndEnumKeys()
    {
        // The amount is stored unnormalised: 15 with exponent 2 must become 1.5 with exponent 3.
        var record = JsonConvert.DeserializeObject<Record>(
            """{"amount":{"m":15,"e":2},"when":0,"bySlot":{"0":{"m":1,"e":1},"2":{"m":3,"e":0}}}""", Settings)!;
        Assert.Equal(new BigNumber(1.5, 3), record.amount);
        Assert.Equal(1.5, record.amount.Mantissa);
        Assert.Equal(DateTime.MinValue, record.when);
        Assert.Equal(DateTimeKind.Utc, record.when.Kind);
        Assert.Equal((BigNumber)10, record.bySlot[Slot.First]);
        Assert.Equal((BigNumber)3, record.bySlot[Slot.Third]);
    }

    [Fact]
    public void LocalTime_KeepsItsTicksButReadsBackAsUtc()
    {
        // The ticks are not converted to UTC on the way out, so away from UTC the value read back
        // shows the same clock reading but names a different instant.
        var local = new DateTime(2026, 12, 26, 10, 30, 0, DateTimeKind.Local);
        var json = JsonConvert.SerializeObject(local, Settings);
        var back = JsonConvert.DeserializeObject<DateTime>(json, Settings);
        Assert.Equal(local.Ticks, back.Ticks);
        Assert.Equal(DateTimeKind.Utc, back.Kind);
    }

    /// <summary>
    /// The rows cover a big number without its exponent, without its mantissa or as a plain number,
    /// and a date given as text, null, a fraction or negative ticks.
    /// </summary>
    [Theory]
    [InlineData("""{"amount":{"m":1.5}}""")]
    [InlineData("""{"amount":{"e":3}}""")]
    [InlineData("""{"amount":1500}""")]
    [InlineData("""{"when":"2026-01-01T00:00:00Z"}""")]
    [InlineData("""{"when":null}""")]
    [InlineData("""{"when":1.5}""")]
    [InlineData("""{"when":-1}""")]
    public void BadMember_FailsTheRead(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JsonConvert.DeserializeObject<Record>(json, Settings));
    }

    [Fact]
    public void DictionaryConverter_RejectsOtherTypesWithItsMessage()
    {
        var converter = new DictionaryNumericEnumKeysConverter();
        Assert.False(converter.CanConvert(typeof(Dictionary<int, int>)));
        Assert.True(converter.CanConvert(typeof(IDictionary<Slot, int>)));
        using var writer = new JsonTextWriter(new StringWriter());
        // Calling WriteJson directly skips the CanConvert question a serializer asks first, which
        // is how a list gets as far as this message.
        var error = Assert.Throws<InvalidOperationException>(
            () => converter.WriteJson(writer, new List<int>(), JsonSerializer.Create(Settings)));
        Assert.Equal("Can't parse value type 'System.Collections.Generic.List`1[[System.Int32, System.Private.CoreLib, "
                     + $"Version={typeof(int).Assembly.GetName().Version}, Culture=neutral, PublicKeyToken=7cec85d7bea7798e]]' "
                     + "as a supported dictionary type.", error.Message);
    }

    [Fact]
    public void TypeNames_InTheJsonAreIgnored()
    {
        // An imported save must never choose which class gets built.
        var record = JsonConvert.DeserializeObject<Record>(
            """{"$type":"System.IO.FileInfo, System.IO.FileSystem","amount":{"m":1,"e":0}}""", Settings)!;
        Assert.IsType<Record>(record);
        Assert.Equal(BigNumber.One, record.amount);
    }
}
