using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>The settings popup: music and sound toggles, and the player's id with a copy button.</summary>
public sealed class SettingsPopup : Popup
{
    [Inject]
    private PlayerSettingsService _playerSettingsService = null!;

    [Inject]
    private PlayerSettingsModel _playerSettingsModel = null!;

    [Inject]
    private UserModel _userModel = null!;

    [Inject]
    private InAppNotificationModel _inAppNotificationModel = null!;

    public Toggle? sfxToggle;

    public Toggle? musicToggle;

    /// <summary>Shows the player's id in its text variable "0".</summary>
    public LocalizedText? userLabel;

    /// <summary>The id's caption, value and copy button: shown only while the user record has an id to copy.</summary>
    public List<SceneObject> userIdParts = [];

    /// <summary>The panel's height while the id is hidden; 0 keeps the built height.</summary>
    public float heightWithoutUserId;

    private float _builtHeight = -1f;

    /// <summary>The toast text confirming a copy.</summary>
    public LocalizedString userNotificationCopied = new();

    /// <summary>The toast type that confirms a copy.</summary>
    public DynamicEnum logNotificationType;

    public void SetMusic(bool enabled) => _playerSettingsService.SetMusicEnabled(enabled);

    public void SetSfx(bool enabled) => _playerSettingsService.SetSfxEnabled(enabled);

    /// <summary>Puts the player's id on the clipboard and confirms it with a toast.</summary>
    public void CopyUIDToClipboard()
    {
        Application.ClipboardText = _userModel.Data?.UUID ?? string.Empty;
        _inAppNotificationModel.DispatchNotification(
            new InAppNotificationData(logNotificationType, userNotificationCopied.GetLocalizedString()));
    }

    protected override void ShowInternal()
    {
        if (musicToggle is not null)
        {
            musicToggle.SetIsOnWithoutNotify(_playerSettingsModel.MusicEnabled);
            musicToggle.OnValueChanged.RemoveListener(SetMusic);
            musicToggle.OnValueChanged.AddListener(SetMusic);
        }
        if (sfxToggle is not null)
        {
            sfxToggle.SetIsOnWithoutNotify(_playerSettingsModel.SfxEnabled);
            sfxToggle.OnValueChanged.RemoveListener(SetSfx);
            sfxToggle.OnValueChanged.AddListener(SetSfx);
        }
        string id = _userModel.Data?.UUID ?? string.Empty;
        userLabel?.SetStringParameter("0", id);
        // An empty id under its caption, with a button that copies nothing and says it did, reads as a fault.
        foreach (SceneObject part in userIdParts)
        {
            part.SetActive(id.Length > 0);
        }

        if (ContentContainer is RectTransform panel)
        {
            if (_builtHeight < 0f)
            {
                _builtHeight = panel.SizeDelta.Y;
            }

            float height = id.Length > 0 || heightWithoutUserId <= 0f ? _builtHeight : heightWithoutUserId;
            panel.SizeDelta = new System.Numerics.Vector2(panel.SizeDelta.X, height);
        }
    }
}
