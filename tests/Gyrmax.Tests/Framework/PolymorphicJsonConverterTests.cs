/*
 * Checks that PolymorphicJsonConverter chooses a concrete subclass from a discriminator value in
 * the JSON. The fixtures override an abstract Type property with a constant, and the converter has
 * to match that constant against the document. Read calls the converter directly, so the tests do
 * not depend on it being registered with a serializer.
 */
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework;

internal abstract class ShapeFixture
{
    /// <summary>
    /// The JSON name differs from the property name on purpose: the converter is told "type", yet
    /// it must look for "kind" in the document.
    /// </summary>
    [JsonProperty("kind")]
    public abstract string Type { get; }
}

internal sealed class CircleFixture : ShapeFixture
{
    public override string Type => "circle";
    /// <summary>
    /// The default of -1 is a value the JSON does not contain, so reading 2 proves the field was
    /// filled.
    /// </summary>
    public float radius = -1f;
}

internal sealed class SquareFixture : ShapeFixture
{
    public override string Type => "square";
    public float side = -1f;
}

internal abstract class ClashFixture
{
    public abstract int Type { get; }
}

internal sealed class FirstClashFixture : ClashFixture
{
    public override int Type => 1;
}

/// <summary>
/// Returns the same key as the first subclass, so no table from key to class can be built.
/// </summary>
internal sealed class SecondClashFixture : ClashFixture
{
    public override int Type => 1;
}

public class PolymorphicJsonConverterTests
{
    private static object? Read(PolymorphicJsonConverter converter, Type type, string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        // A new reader stands before the first token, while ReadJson expects to be on it, so one
        // step forward is needed.
        reader.Read();
        return converter.ReadJson(reader, type, null, JsonSerializer.CreateDefault());
    }

    [Fact]
    public void Read_PicksTheSubclassByItsDiscriminatorJsonName()
    {
        var converter = new PolymorphicJsonConverter("type");
        var circle = Read(converter, typeof(ShapeFixture), """{"kind":"circle","radius":2}""");
        Assert.Equal(2f, Assert.IsType<CircleFixture>(circle).radius);
        Assert.IsType<SquareFixture>(Read(converter, typeof(ShapeFixture), """{"kind":"square"}"""));
        Assert.Null(Read(converter, typeof(ShapeFixture), "null"));
        Assert.False(converter.CanConvert(typeof(ShapeFixture)));
    }

    [Fact]
    public void UnknownKey_FailsWithUnknownType()
    {
        var error = Assert.Throws<InvalidDataException>(
            () => Read(new PolymorphicJsonConverter("type"), typeof(ShapeFixture), """{"kind":"hexagon"}"""));
        Assert.Equal("Unknown Type", error.Message);
    }

    [Fact]
    public void TwoSubclassesWithOneKey_StopTheTable()
    {
        var error = Assert.Throws<ArgumentException>(
            () => Read(new PolymorphicJsonConverter("type"), typeof(ClashFixture), """{"Type":1}"""));
        Assert.Equal("Duplicate Classes claiming type", error.Message);
    }
}
