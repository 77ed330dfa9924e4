/*
 * Connects whichever toggles and sliders a settings panel has to the stored player settings. Awake
 * resolves the injected fields first, since each Bind call reads the model for the value to show.
 * From then on a control's change event runs a Set method, which passes the value to the service,
 * and the service applies and records it.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Binds optional toggles and sliders of a settings panel to the player settings.</summary>
public sealed class SetPlayerSettings : Behaviour
{
    [Inject]
    private PlayerSettingsService _service = null!;

    [Inject]
    private PlayerSettingsModel _model = null!;

    public Toggle? musicToggle;
    public Toggle? sfxToggle;
    public Toggle? hapticToggle;
    public Slider? musicSlider;
    public Slider? sfxSlider;

    /// <summary>Shows the stored values first, then binds, so showing them calls nothing.</summary>
    protected override void Awake()
    {
        Injector.Instance.Resolve(this);
        Bind(musicToggle, _model.MusicEnabled, SetMusic);
        Bind(sfxToggle, _model.SfxEnabled, SetSfx);
        Bind(hapticToggle, _model.HapticsEnabled, SetHaptic);
        Bind(musicSlider, _model.MusicVolume, SetMusic);
        Bind(sfxSlider, _model.SfxVolume, SetSfx);
    }

    public void SetMusic(bool enabled) => _service.SetMusicEnabled(enabled);

    public void SetSfx(bool enabled) => _service.SetSfxEnabled(enabled);

    public void SetHaptic(bool enabled) => _service.SetHapticsEnabled(enabled);

    public void SetMusic(float volume) => _service.SetMusicVolume(volume);

    public void SetSfx(float volume) => _service.SetSfxVolume(volume);

    private static void Bind(Toggle? toggle, bool value, Action<bool> handler)
    {
        // A panel may leave out any control; an unassigned one is skipped.
        if (toggle is null)
        {
            return;
        }
        toggle.SetIsOnWithoutNotify(value);
        toggle.OnValueChanged.AddListener(handler);
    }

    private static void Bind(Slider? slider, float value, Action<float> handler)
    {
        if (slider is null)
        {
            return;
        }
        // The stored volume is a fraction of the slider's range: with a range of 0 to 10, 0.3 puts
        // the handle at 3.
        slider.SetValueWithoutNotify(slider.MinValue + (slider.MaxValue - slider.MinValue) * value);
        // The listener ignores the raw value v and passes the normalized one, the inverse of the
        // mapping above, so 3 of 10 goes back as 0.3.
        slider.OnValueChanged.AddListener(v => handler(slider.NormalizedValue));
    }
}
