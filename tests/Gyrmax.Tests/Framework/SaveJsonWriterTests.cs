/*
 * Compares the text SaveJsonWriter produces for doubles and floats with that of Newtonsoft's own
 * writer, so that no expected strings are kept by hand. Both theories go through one helper and
 * differ in the writer they open.
 */
using System.Globalization;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework;

public sealed class SaveJsonWriterTests
{
    /// <summary>
    /// Covers negative zero, very large and very small magnitudes, the extremes and the non-finite
    /// values, where number formatting most easily differs.
    /// </summary>
    public static TheoryData<double> Doubles => new()
    {
        0.0, -0.0, 1.5, -2.0, 1.0 / 3.0, 0.1, 1e21, 1e-7, 123456789.0, 1e15, 1e16, double.MaxValue, double.MinValue,
        double.Epsilon, double.NaN, double.PositiveInfinity, double.NegativeInfinity,
    };

    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 0.1f, 16777216f, 3.4e38f, 1e-45f, float.NaN, float.NegativeInfinity,
    };

    // The stores' writer formats numbers itself; in an array and as a member they must read as the library writes them.
    [Theory]
    [MemberData(nameof(Doubles))]
    public void Double_IsWrittenAsTheLibraryWritesIt(double value) =>
        Assert.Equal(Write(text => new JsonTextWriter(text), w => w.WriteValue(value)),
            Write(text => new SaveJsonWriter(text), w => w.WriteValue(value)));

    [Theory]
    [MemberData(nameof(Floats))]
    public void Float_IsWrittenAsTheLibraryWritesIt(float value) =>
        Assert.Equal(Write(text => new JsonTextWriter(text), w => w.WriteValue(value)),
            Write(text => new SaveJsonWriter(text), w => w.WriteValue(value)));

    /// <summary>
    /// Writes the value twice in an array and once as a member, so separators are compared too: 1.5
    /// gives {"a":[1.5,1.5],"b":1.5}.
    /// </summary>
    private static string Write(Func<TextWriter, JsonWriter> open, Action<JsonWriter> value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        // The inner block closes the writer, which flushes it, before the text is read.
        using (JsonWriter writer = open(text))
        {
            writer.WriteStartObject();
            writer.WritePropertyName("a");
            writer.WriteStartArray();
            value(writer);
            value(writer);
            writer.WriteEndArray();
            writer.WritePropertyName("b");
            value(writer);
            writer.WriteEndObject();
        }

        return text.ToString();
    }
}
