using System.Globalization;

namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>
/// One entry of the debug console: a button, or a value shown through its getter and edited through its setter
/// (a read-only text has no setter).
/// </summary>
public sealed class DebugOption
{
    private readonly Func<object?>? _get;
    private readonly Action<object>? _set;
    private readonly Action? _press;
    private float _step = 0.1f;

    private DebugOption(string name, string category, int sortPriority, DebugOptionKind kind, Func<object?>? get, Action<object>? set, Action? press)
    {
        Name = name;
        Category = category;
        SortPriority = sortPriority;
        Kind = kind;
        _get = get;
        _set = set;
        _press = press;
    }

    public string Name { get; }

    public string Category { get; }

    public int SortPriority { get; }

    public DebugOptionKind Kind { get; }

    /// <summary>Whether the value can be changed (buttons count as editable).</summary>
    public bool IsEditable => Kind == DebugOptionKind.Button ? _press is not null : _set is not null;

    public static DebugOption Button(string name, Action press, string category, int sortPriority) =>
        new(name, category, sortPriority, DebugOptionKind.Button, null, null, press);

    public static DebugOption Whole(string name, Func<int> get, Action<int>? set, string category, int sortPriority) =>
        new(name, category, sortPriority, DebugOptionKind.Whole, () => get(), set is null ? null : v => set((int)v), null);

    /// <param name="step">How far one press of − or + moves the value.</param>
    public static DebugOption Fraction(string name, Func<float> get, Action<float>? set, string category, int sortPriority, float step = 0.1f) =>
        new(name, category, sortPriority, DebugOptionKind.Fraction, () => get(), set is null ? null : v => set((float)v), null) { _step = step };

    public static DebugOption Switch(string name, Func<bool> get, Action<bool>? set, string category, int sortPriority) =>
        new(name, category, sortPriority, DebugOptionKind.Switch, () => get(), set is null ? null : v => set((bool)v), null);

    public static DebugOption Text(string name, Func<string> get, string category, int sortPriority) =>
        new(name, category, sortPriority, DebugOptionKind.Text, () => get(), null, null);

    /// <summary>The value as the console shows it (empty for a button).</summary>
    public string Display()
    {
        object? value = _get?.Invoke();
        return value switch
        {
            null => string.Empty,
            float f => f.ToString("0.###", CultureInfo.InvariantCulture),
            bool b => b ? "On" : "Off",
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? string.Empty,
        };
    }

    /// <summary>Presses a button or flips a switch; other kinds ignore it.</summary>
    public void Press()
    {
        if (Kind == DebugOptionKind.Button)
        {
            _press?.Invoke();
        }
        else if (Kind == DebugOptionKind.Switch && _set is not null)
        {
            _set(!(bool)_get!()!);
        }
    }

    /// <summary>Steps a number by <paramref name="direction"/> (1 or -1; times the option's step for floats) or flips a switch.</summary>
    public void Step(int direction)
    {
        if (_set is null || _get is null)
        {
            return;
        }

        switch (Kind)
        {
            case DebugOptionKind.Whole:
                _set((int)_get()! + direction);
                break;
            case DebugOptionKind.Fraction:
                // Rounded to the step, so repeated presses do not gather float noise (0.1 + 0.2 ≠ 0.3).
                _set((float)(Math.Round(((float)_get()! + (_step * direction)) / _step) * _step));
                break;
            case DebugOptionKind.Switch:
                Press();
                break;
        }
    }
}
