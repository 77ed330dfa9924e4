using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.ScriptableMesh.Runtime.Providers;

/// <summary>A provider over a range of <typeparamref name="T"/>, convertible to the standard numeric types.</summary>
[JsonObject(MemberSerialization.OptIn)]
[SuppressMessage("Design", "CA1051", Justification = "The five values are the provider's authored fields, read by the settings' field search.")]
public abstract class RangeValueProvider<T> : AValueProvider, IConvertible, ICallbackChange
{
    [JsonProperty("minValue")]
    public T minValue = default!;

    [JsonProperty("maxValue")]
    public T maxValue = default!;

    [JsonProperty("constantValue")]
    public T constantValue = default!;

    [JsonProperty("seededValue")]
    public T seededValue = default!;

    [JsonProperty("overridenValue")]
    public T overridenValue = default!;

    private Action? _onChange;

    protected RangeValueProvider()
    {
    }

    protected RangeValueProvider(T value)
    {
        minValue = value;
        maxValue = value;
        constantValue = value;
        seededValue = value;
        overridenValue = value;
    }

    protected RangeValueProvider(T min, T max)
    {
        minValue = min;
        maxValue = max;

        // The range must be in place before the middle value is read from it.
        var middle = GetRangeValue(0.5f);
        constantValue = middle;
        seededValue = middle;
        overridenValue = middle;
    }

    /// <summary>Raised by <see cref="EmitChange"/> only; the provider never raises it by itself.</summary>
    public event Action? OnChange
    {
        add => _onChange += value;
        remove => _onChange -= value;
    }

    public static implicit operator T(RangeValueProvider<T> provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        return provider.GetValue();
    }

    /// <summary>The value of the current mode.</summary>
    public T GetValue() => ValueType switch
    {
        ValueType.Seeded => seededValue,
        ValueType.Overriden => overridenValue,
        _ => constantValue,
    };

    /// <summary>Switches to seeded and picks the seeded value from the range as it is now.</summary>
    public override void SetSeededValue(float ratio)
    {
        base.SetSeededValue(ratio);
        seededValue = GetRangeValue(ratio);
    }

    /// <summary>Copies another provider's current answer, or takes a boxed value of <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidCastException"><paramref name="other"/> is neither.</exception>
    /// <exception cref="ArgumentNullException"><paramref name="other"/> is null.</exception>
    public override void SetOverridenValue(object other)
    {
        base.SetOverridenValue(other);
        if (other is RangeValueProvider<T> provider)
        {
            overridenValue = provider.GetValue();
            return;
        }

        ArgumentNullException.ThrowIfNull(other);
        overridenValue = (T)other;
    }

    public void EmitChange() => _onChange?.Invoke();

    /// <summary>The value at <paramref name="ratio"/> of the range.</summary>
    public abstract T GetRangeValue(float ratio);

    /// <summary>Where <paramref name="value"/> lies in the range, 0..1.</summary>
    public abstract float GetRatio(T value);

    public override string ToString() => ToString(null);

    public string ToString(IFormatProvider? provider) => TextOf(GetValue());

    public TypeCode GetTypeCode() => TypeCode.Object;

    public bool ToBoolean(IFormatProvider? provider) => throw new NotImplementedException();

    public char ToChar(IFormatProvider? provider) => throw new NotImplementedException();

    public sbyte ToSByte(IFormatProvider? provider) => throw new NotImplementedException();

    public byte ToByte(IFormatProvider? provider) => throw new NotImplementedException();

    public DateTime ToDateTime(IFormatProvider? provider) => throw new NotImplementedException();

    public short ToInt16(IFormatProvider? provider) => Convert.ToInt16(Boxed(), CultureInfo.InvariantCulture);

    public ushort ToUInt16(IFormatProvider? provider) => Convert.ToUInt16(Boxed(), CultureInfo.InvariantCulture);

    public int ToInt32(IFormatProvider? provider) => Convert.ToInt32(Boxed(), CultureInfo.InvariantCulture);

    public uint ToUInt32(IFormatProvider? provider) => Convert.ToUInt32(Boxed(), CultureInfo.InvariantCulture);

    public long ToInt64(IFormatProvider? provider) => Convert.ToInt64(Boxed(), CultureInfo.InvariantCulture);

    public ulong ToUInt64(IFormatProvider? provider) => Convert.ToUInt64(Boxed(), CultureInfo.InvariantCulture);

    public float ToSingle(IFormatProvider? provider) => Convert.ToSingle(Boxed(), CultureInfo.InvariantCulture);

    public double ToDouble(IFormatProvider? provider) => Convert.ToDouble(Boxed(), CultureInfo.InvariantCulture);

    public decimal ToDecimal(IFormatProvider? provider) => Convert.ToDecimal(Boxed(), CultureInfo.InvariantCulture);

    public object ToType(Type conversionType, IFormatProvider? provider) => Convert.ChangeType(Boxed(), conversionType, provider);

    /// <summary>Nothing to prepare before writing.</summary>
    public void OnBeforeSerialize()
    {
    }

    /// <summary>Nothing to restore after reading.</summary>
    public void OnAfterDeserialize()
    {
    }

    private static string TextOf(T value) => value switch
    {
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        null => string.Empty,
        _ => value.ToString() ?? string.Empty,
    };

    private object Boxed() => GetValue()!;
}
