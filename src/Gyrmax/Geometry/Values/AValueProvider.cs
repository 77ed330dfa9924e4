namespace Zentrib.ScriptableMesh.Runtime.Providers;

/// <summary>A settings value that answers a constant, a seeded or an overridden value depending on its mode.</summary>
public abstract class AValueProvider
{
    private ValueType _valueType = ValueType.Constant;

    /// <summary>The current mode; writing it runs <see cref="OnValueTypeChanged"/>.</summary>
    public ValueType ValueType
    {
        get => _valueType;
        protected set
        {
            _valueType = value;
            OnValueTypeChanged();
        }
    }

    /// <summary>Switches to the value picked from the range at <paramref name="ratio"/>.</summary>
    public virtual void SetSeededValue(float ratio) => ValueType = ValueType.Seeded;

    /// <summary>Switches back to the constant value; the seeded and overridden values are kept.</summary>
    public virtual void SetConstantValue() => ValueType = ValueType.Constant;

    /// <summary>Switches to a value copied from <paramref name="other"/>.</summary>
    public virtual void SetOverridenValue(object other) => ValueType = ValueType.Overriden;

    /// <summary>Runs after every change of mode.</summary>
    protected virtual void OnValueTypeChanged()
    {
    }
}
