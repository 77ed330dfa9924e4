using System.ComponentModel;

namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>
/// A console picker over the entries of a designer enumeration: "Value" shows the chosen entry's name, "Type"
/// steps through the entries with wrap-around. An enumeration without entries keeps index 0 and shows nothing.
/// </summary>
public sealed class DynamicEnumCheatOption : IDebugOptionGroup, INotifyPropertyChanged
{
    private readonly DynamicEnumSettings _settings;
    private readonly string _category;
    private int _index;

    public DynamicEnumCheatOption(DynamicEnumSettings settings, string category)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _settings = settings;
        _category = category;
    }

    /// <inheritdoc />
    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>The name of the chosen entry (empty when there is none).</summary>
    public string Value => Count == 0 ? string.Empty : _settings.Enums[_index].Name;

    /// <summary>The chosen position; any integer wraps into the entries.</summary>
    public int Type
    {
        get => _index;
        set
        {
            // Without entries there is nothing to wrap into: the step is ignored.
            if (Count == 0)
            {
                return;
            }

            _index = ((value % Count) + Count) % Count;
            PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(nameof(Value)));
        }
    }

    /// <summary>The chosen entry as an enumeration value (id 0 when there is none).</summary>
    public DynamicEnum DynamicValue => new(GetCurrentValue(), _settings);

    private int Count => _settings.Enums.Length;

    /// <summary>The id of the chosen entry, in the settings' entry order (0 when there is none).</summary>
    public int GetCurrentValue() => Count == 0 ? 0 : _settings.Enums[_index].Id;

    /// <inheritdoc />
    public IReadOnlyList<DebugOption> GetOptions() =>
    [
        DebugOption.Text(nameof(Value), () => Value, _category, 0),
        DebugOption.Whole(nameof(Type), () => Type, v => Type = v, _category, 1),
    ];
}
