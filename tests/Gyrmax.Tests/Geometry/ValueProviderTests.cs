/*
 * Checks how the float, int, bool and colour providers hold a constant, a range, a seeded value
 * and an overriding value. The last call to SetSeededValue, SetOverridenValue or SetConstantValue
 * selects the mode, and GetValue answers from that mode. Seeding maps a ratio onto the range,
 * while GetRatio goes the other way. The remaining tests cover failed overrides, IConvertible
 * conversions and the change event, which callers raise themselves.
 */
using Gyrmax.Engine;
using Zentrib.ScriptableMesh.Runtime.Providers;
using ValueType = Zentrib.ScriptableMesh.Runtime.Providers.ValueType;

namespace Gyrmax.Tests.Geometry;

public sealed class ValueProviderTests
{
    [Fact]
    public void FloatProvider_FromAPlainValue_SpansAQuarterEachWayAndSeedsClamped()
    {
        // The implicit conversion builds the range from the value: 4 / 4 = 1, so it runs from 3 to
        // 5 with 4 as the constant.
        FloatProvider provider = 4f;

        Assert.Equal((3f, 5f), (provider.minValue, provider.maxValue));
        Assert.Equal(4f, provider.GetValue());
        provider.SetSeededValue(1f);
        Assert.Equal(5f, (float)provider);
        // A ratio of 2 is clamped to 1; unclamped it would give 3 + 2 x 2 = 7.
        provider.SetSeededValue(2f);
        Assert.Equal(5f, provider.GetValue());
        Assert.Equal(ValueType.Seeded, provider.ValueType);
    }

    /// <summary>
    /// Integer halves truncate: 7 gives 3 to 14, whose middle 8.5 becomes 8. For a negative value
    /// the doubled end is the smaller number, so minValue lies above maxValue and the blend runs
    /// downwards.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 14, 8)]
    [InlineData(-3, -1, -6, -3)]
    public void IntProvider_FromAPlainValue_SpansHalfToDoubleAndTruncatesTheMiddle(int value, int min, int max, int middle)
    {
        IntProvider provider = value;

        Assert.Equal((min, max), (provider.minValue, provider.maxValue));

        // -1 + 0.5·(-5) = -3.5 truncates toward zero.
        Assert.Equal(middle, provider.GetValue());
    }

    [Fact]
    public void IntProvider_SingleValueConstructorKeepsTheValueEverywhere()
    {
        // Unlike the implicit conversion, this constructor opens no range. With 3 to 14, a ratio
        // of 0.9 would give 12.
        var provider = new IntProvider(7);

        provider.SetSeededValue(0.9f);

        Assert.Equal(7, provider.GetValue());
    }

    /// <summary>
    /// 0.99 of 10 is 9.9 and becomes 9, so rounding would fail here. The ratio -1 is clamped to 0.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 9)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    public void IntProvider_Seeded_TruncatesTheRangeValue(float ratio, int expected)
    {
        var provider = new IntProvider(0, 10);

        provider.SetSeededValue(ratio);

        Assert.Equal(expected, provider.GetValue());
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    public void BoolProvider_Seeded_IsTrueOnlyAboveTheMiddle(float ratio, bool expected)
    {
        // Starts from the opposite answer, so the expected one can come only from seeding.
        BoolProvider provider = !expected;

        provider.SetSeededValue(ratio);

        Assert.Equal(expected, provider.GetValue());
    }

    /// <summary>
    /// An empty range would divide by zero, so its ratio is defined as 0. The int case 1 of 4 must
    /// give 0.25, which integer division would lose.
    /// </summary>
    [Fact]
    public void Ratios_OfAnEmptyRangeAreZero_AndOtherwiseClamped()
    {
        Assert.Equal(0f, new FloatProvider(2f, 2f).GetRatio(5f));
        Assert.Equal(0f, new IntProvider(3, 3).GetRatio(9));
        Assert.Equal(0.25f, new IntProvider(0, 4).GetRatio(1));
        Assert.Equal(1f, new FloatProvider(0f, 1f).GetRatio(3f));
        Assert.Equal(1f, new BoolProvider(false).GetRatio(true));
    }

    [Fact]
    public void ColorProvider_BlendsPerChannelAndInvertsTheBlend()
    {
        var provider = new ColorProvider(Color.Black) { maxValue = new Color(1f, 0.5f, 0.2f, 1f) };

        provider.SetSeededValue(0.5f);

        Assert.Equal(new Color(0.5f, 0.25f, 0.1f, 1f), provider.GetValue());
        // All three colour channels sit halfway between black and maxValue, so they agree on 0.5.
        Assert.Equal(0.5f, provider.GetRatio(new Color(0.5f, 0.25f, 0.1f)), 4);
    }

    [Fact]
    public void Override_FromAProviderOrABoxedValue_CopiesTheValueAndSwitchesMode()
    {
        var other = new FloatProvider(0f, 10f);
        other.SetSeededValue(0.3f);
        var provider = new FloatProvider(1f);

        // The override takes the other provider's current value, here the seeded 0.3 x 10 = 3, not
        // its constant 5.
        provider.SetOverridenValue(other);
        Assert.Equal(ValueType.Overriden, provider.ValueType);
        Assert.Equal(3f, provider.GetValue(), 5);

        provider.SetOverridenValue(7.5f);
        Assert.Equal(7.5f, provider.GetValue());
    }

    /// <summary>
    /// Nothing is parsed or converted: the text "7" and an int provider are both refused by a float
    /// provider, and null has its own exception type.
    /// </summary>
    [Fact]
    public void Override_WithAnotherTypeOrNothing_Fails()
    {
        var provider = new FloatProvider(1f);

        Assert.Throws<InvalidCastException>(() => provider.SetOverridenValue("7"));
        Assert.Throws<InvalidCastException>(() => provider.SetOverridenValue(new IntProvider(1)));
        Assert.Throws<ArgumentNullException>(() => provider.SetOverridenValue(null!));
    }

    /// <summary>
    /// The two-value constructor puts the constant at the middle of the range, 5. Going back to it
    /// changes the mode and leaves seededValue at 10.
    /// </summary>
    [Fact]
    public void SetConstantValue_AfterSeeding_ReturnsToTheConstantAndKeepsTheSeed()
    {
        var provider = new FloatProvider(0f, 10f);
        provider.SetSeededValue(1f);

        provider.SetConstantValue();

        Assert.Equal(5f, provider.GetValue());
        Assert.Equal(10f, provider.seededValue);
        Assert.Equal(ValueType.Constant, provider.ValueType);
    }

    /// <summary>
    /// The ratio is applied when SetSeededValue runs. Were it applied on reading, the new range
    /// would give 50.
    /// </summary>
    [Fact]
    public void SeededValue_IsNotUpdatedByALaterRangeChange()
    {
        var provider = new FloatProvider(0f, 10f);
        provider.SetSeededValue(0.5f);

        provider.maxValue = 100f;

        Assert.Equal(5f, provider.GetValue());
    }

    [Fact]
    public void Conversions_FollowTheStandardLibraryOnTheCurrentValue()
    {
        // Equal ends make the constant exactly 2.6.
        var number = new FloatProvider(2.6f, 2.6f);
        var flag = new BoolProvider(true);
        var colour = new ColorProvider(Color.White);

        Assert.Equal(TypeCode.Object, number.GetTypeCode());
        // Convert rounds to the nearest integer, where a cast would give 2.
        Assert.Equal(3, Convert.ToInt32(number, null));
        Assert.Equal(2.6, Convert.ToDouble(number, null), 5);
        Assert.Equal(1L, flag.ToInt64(null));
        Assert.Equal(2.6m, Math.Round(number.ToDecimal(null), 1));
        Assert.Equal(3, (int)number.ToType(typeof(int), null));
        Assert.Equal("2.6", number.ToString());
        Assert.Equal("True", flag.ToString());
        Assert.Throws<InvalidCastException>(() => colour.ToSingle(null));
        Assert.Throws<NotImplementedException>(() => flag.ToBoolean(null));
        Assert.Throws<NotImplementedException>(() => number.ToDateTime(null));
    }

    [Fact]
    public void OnChange_IsRaisedOnlyByEmitChangeAndOnlyForCurrentListeners()
    {
        var provider = new FloatProvider(1f);
        var calls = 0;
        // Both uses of the local function make equal delegates, so the removal below finds the one
        // that was added.
        void Listener() => calls++;

        provider.OnChange += Listener;
        // Seeding raises nothing; of the two EmitChange calls, the one made while subscribed is
        // counted.
        provider.SetSeededValue(0.2f);
        provider.EmitChange();
        provider.OnChange -= Listener;
        provider.EmitChange();

        Assert.Equal(1, calls);
    }
}
