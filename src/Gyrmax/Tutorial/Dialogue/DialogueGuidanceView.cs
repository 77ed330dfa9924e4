/*
 * Shows one spoken line at a time, from guidance data through Initialize or from callers through
 * the ShowDialog overloads; both paths end in Show, which sets the texts and starts the tweens.
 * Taps arrive at OnDialogClick, which first finishes the marker's fade and on a later tap calls
 * HideDialog. HideDialog runs the stored close action, and that action may show the next line on
 * this same view, which is how a list of lines is played. The current speaker and mood are kept
 * between such lines, so the portrait is animated only when one of them changes.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Tutorial.Runtime;

/// <summary>
/// A character's line: the speaker's portrait fades and grows in (only when the speaker or mood changes), then the
/// line fades in, then a tap marker appears when a tap closes it.
/// </summary>
public sealed class DialogueGuidanceView : GuidanceView<DialogGuidanceData>
{
    private const float LineFadeDuration = 0.7f;

    public Image? _leftCharacterImage;
    public Text? _leftCharacterNameText;
    public SceneObject? _leftCharacterContainer;
    public Text? _dialogText;
    public DialogCharacterSettings? _charactersInfo;
    public float _characterTransitionDuration = 0.5f;
    public Image? _clickIndicator;
    public SceneObject? _inputBlocker;

    private Action? _onCloseAction;
    private int _currentCharacter = -1;
    private int _currentFeeling;
    private bool _tapToClose;
    private Sequence _displayDialogSequence;
    private Sequence _displayClickIndicatorSequence;

    /// <summary>Whether the last line kept the portrait that was already shown.</summary>
    public bool KeptPortrait { get; private set; }

    protected override void Initialize()
    {
        var data = Data!;
        SceneObject.SetActive(true);
        Show(data.character, data.feeling, data.content?.GetLocalizedString() ?? "", data.CloseOnClick);
        data.Apply(Transform);
    }

    public void ShowDialog(DialogInfo info, Action? onClose, bool tapToClose)
    {
        SceneObject.SetActive(true);
        _tapToClose = tapToClose;
        _inputBlocker?.SetActive(tapToClose);
        _onCloseAction = onClose;
        Show(info.Character, info.Feeling, info.Dialog, tapToClose);
    }

    public void ShowDialog(Zentrib.WembriTools.Runtime.DynamicEnum character, Zentrib.WembriTools.Runtime.DynamicEnum feeling, string dialog, Action? onClose, bool tapToClose) =>
        ShowDialog(new DialogInfo(character, feeling, dialog), onClose, tapToClose);

    public void ShowDialog(IReadOnlyList<DialogInfo>? dialogs, Action? onClose, bool tapToClose)
    {
        if (dialogs is not { Count: > 0 })
        {
            // An empty or null list counts as already closed: the callback runs at once and the
            // view is left as it was.
            onClose?.Invoke();
            return;
        }
        if (dialogs.Count == 1)
        {
            ShowDialog(dialogs[0], onClose, tapToClose);
            return;
        }
        // Each line but the last closes on a tap and opens the remainder: for A, B, C, closing A
        // shows [B, C], closing B shows [C], and only C gets the caller's onClose and tapToClose.
        var rest = dialogs.Skip(1).ToArray();
        ShowDialog(dialogs[0], () => ShowDialog(rest, onClose, tapToClose), true);
    }

    public void OnDialogClick()
    {
        if (!_tapToClose)
        {
            return;
        }
        // A tap during the marker's 0.4 s delay or 0.3 s fade only completes it, so closing then
        // takes a second tap.
        if (_displayClickIndicatorSequence.IsAlive)
        {
            _displayClickIndicatorSequence.Complete();
            return;
        }
        HideDialog();
    }

    public void HideDialog()
    {
        SceneObject.SetActive(false);
        if (_onCloseAction is { } close)
        {
            // Cleared before the call because the action may show another line and store its own;
            // clearing afterwards would wipe that one.
            _onCloseAction = null;
            close();
        }
        // Still inactive means no follow-up line was shown, so the speaker is forgotten and the
        // next opening animates the portrait again.
        if (!SceneObject.ActiveSelf)
        {
            _currentCharacter = -1;
        }
    }

    private void Show(Zentrib.WembriTools.Runtime.DynamicEnum character, Zentrib.WembriTools.Runtime.DynamicEnum feeling, string line, bool showMarker)
    {
        var info = _charactersInfo?.GetCharacterInfo(character)
            ?? throw new InvalidOperationException($"Character {character} not found in the dictionary.");
        // Compared before the two fields are overwritten; afterwards every line would seem to keep
        // its portrait.
        KeptPortrait = character.Id == _currentCharacter && feeling.Id == _currentFeeling;
        _currentCharacter = character.Id;
        _currentFeeling = feeling.Id;
        bool left = _charactersInfo!.IsLeftSide(character);
        _leftCharacterContainer?.SetActive(left);
        _leftCharacterImage?.SceneObject.SetActive(left);
        if (_leftCharacterNameText is not null)
        {
            _leftCharacterNameText.Value = info.Name;
        }
        if (_dialogText is not null)
        {
            _dialogText.Value = line;
            _dialogText.Color = _dialogText.Color.WithAlpha(0f);
        }

        if (_displayDialogSequence.IsAlive)
        {
            _displayDialogSequence.Stop();
        }
        var sequence = Sequence.Create();
        if (!KeptPortrait && _leftCharacterImage is not null)
        {
            var feelingInfo = info.feelingSprites.Find(f => f.feeling.Id == feeling.Id);
            if (feelingInfo is null)
            {
                Log.Error($"Feeling {feeling} not found for character {character}");
                // Falls back to the first portrait, so a character needs at least one entry or
                // this index throws.
                feelingInfo = info.feelingSprites[0];
            }
            _leftCharacterImage.Sprite = TutorialSprites.Guide(feelingInfo.sprite);
            _leftCharacterImage.Color = Color.White.WithAlpha(0f);
            _leftCharacterImage.Transform.LocalScale = new Vector3(0.93f);
            sequence = sequence.Chain(Tween.Alpha(_leftCharacterImage, 1f, _characterTransitionDuration))
                .Group(Tween.LocalScale(_leftCharacterImage.Transform, 1f, _characterTransitionDuration));
        }
        if (_dialogText is not null)
        {
            sequence = sequence.Chain(Tween.Alpha(_dialogText, 1f, LineFadeDuration));
        }
        _displayDialogSequence = sequence;

        if (_clickIndicator is not null)
        {
            _clickIndicator.SceneObject.SetActive(showMarker);
            if (showMarker)
            {
                if (_displayClickIndicatorSequence.IsAlive)
                {
                    _displayClickIndicatorSequence.Stop();
                }
                _clickIndicator.Color = _clickIndicator.Color.WithAlpha(0f);
                // Runs beside the line's sequence, not after it: the marker is full at 0.4 + 0.3 =
                // 0.7 s, while a line with a new portrait finishes at 0.5 + 0.7 = 1.2 s by
                // default.
                _displayClickIndicatorSequence = Sequence.Create().ChainDelay(0.4f).Chain(Tween.Alpha(_clickIndicator, 1f, 0.3f));
            }
        }
    }
}
