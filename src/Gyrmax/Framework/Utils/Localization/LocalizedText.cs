using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// A label that shows a <see cref="LocalizedString"/> in the engine <see cref="Text"/> of its object, and
/// shows it again whenever the key, a variable, the arguments or the language change.
/// </summary>
/// <remarks>The text is formatted only on a change, never per frame.</remarks>
public sealed class LocalizedText : Behaviour
{
    private LocalizedString _string = new();
    private Text? _text;
    private bool _listening;

    /// <summary>The label written; the <see cref="Text"/> on the same object unless set.</summary>
    public Text? Target
    {
        get => _text ??= SceneObject?.GetComponent<Text>();
        set
        {
            _text = value;
            RefreshString();
        }
    }

    /// <summary>The text shown; replacing it shows the new one at once.</summary>
    public LocalizedString StringReference
    {
        get => _string;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _string.Changed -= RefreshString;
            _string = value;
            _string.Changed += RefreshString;
            RefreshString();
        }
    }

    /// <summary>Writes the current text into the label.</summary>
    public void RefreshString()
    {
        if (Target is { } text)
        {
            text.Value = _string.GetLocalizedString();
        }
    }

    protected override void Awake()
    {
        _string.Changed -= RefreshString;
        _string.Changed += RefreshString;
        RefreshString();
    }

    protected override void OnEnable()
    {
        if (!_listening)
        {
            Localization.Current.LanguageChanged.Subscribe(RefreshString);
            _listening = true;
        }
        RefreshString();
    }

    protected override void OnDisable()
    {
        if (_listening)
        {
            Localization.Current.LanguageChanged.Unsubscribe(RefreshString);
            _listening = false;
        }
    }

    protected override void OnDestroy() => _string.Changed -= RefreshString;
}
