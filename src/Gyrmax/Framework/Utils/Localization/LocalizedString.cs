namespace Zentrib.Orvo.Runtime;

/// <summary>
/// A reference to a text by key, with the local variables ("0", "1", …) and positional arguments its
/// placeholders show. <see cref="Changed"/> fires when the key, a variable or the arguments change.
/// </summary>
public sealed class LocalizedString
{
    private readonly Dictionary<string, LocalVariable> _variables = new(StringComparer.Ordinal);
    private string _key;
    private object?[]? _arguments;

    public LocalizedString(string key = "") => _key = key ?? string.Empty;

    /// <summary>Raised when what the text shows may have changed.</summary>
    public event Action? Changed;

    /// <summary>The entry's key in the string tables; empty shows nothing.</summary>
    public string Key
    {
        get => _key;
        set
        {
            value ??= string.Empty;
            if (value != _key)
            {
                _key = value;
                Changed?.Invoke();
            }
        }
    }

    /// <summary>The positional arguments "{0}", "{1}" … fall back to when no variable has that name.</summary>
    public IReadOnlyList<object?>? Arguments => _arguments;

    public IReadOnlyDictionary<string, LocalVariable> Variables => _variables;

    /// <summary>Whether <see cref="Key"/> names an entry.</summary>
    public bool IsEmpty => _key.Length == 0;

    /// <summary>Adds (or replaces) the local variable <paramref name="name"/>; answers this string for chaining.</summary>
    public LocalizedString Add(string name, LocalVariable variable)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(variable);
        if (_variables.Remove(name, out var old))
        {
            old.ValueChanged -= OnVariableChanged;
        }
        _variables[name] = variable;
        variable.ValueChanged += OnVariableChanged;
        Changed?.Invoke();
        return this;
    }

    public bool TryGetVariable(string name, out LocalVariable variable) => _variables.TryGetValue(name, out variable!);

    /// <summary>Replaces the positional arguments.</summary>
    public void SetArguments(object?[]? arguments)
    {
        _arguments = arguments;
        Changed?.Invoke();
    }

    /// <summary>The text in the current language with its placeholders filled.</summary>
    public string GetLocalizedString() =>
        IsEmpty ? string.Empty : LocalizedFormat.Format(Localization.Current.GetString(_key), _variables, _arguments);

    public override string ToString() => _key;

    private void OnVariableChanged() => Changed?.Invoke();
}
