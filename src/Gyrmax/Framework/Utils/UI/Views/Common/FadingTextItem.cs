/*
 * Animates one floating label: Show sets the text, place and timing, then each Update fades and
 * lifts it until the duration has passed and the object is destroyed. Update does nothing until
 * Show has run.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Quorlin.Vexo;

/// <summary>A text that rises and fades over its duration, then removes itself.</summary>
public sealed class FadingTextItem : Behaviour
{
    private Color _color;
    private float _elapsed;
    private float _duration;
    private float _drift;
    private bool _running;

    public Text? Text { get; set; }

    public void Show(FadingTextData data)
    {
        if (Text is not null)
        {
            Text.Value = data.Text ?? string.Empty;
            _color = data.Color ?? Text.Color;
            Text.Color = _color;
        }
        Transform.Position = data.WorldPosition;
        _duration = data.Duration;
        _drift = data.DriftSpeed > 0f ? data.DriftSpeed : 1f;
        _elapsed = 0f;
        _running = true;
    }

    protected override void Update()
    {
        if (!_running)
        {
            return;
        }
        // Tested before the division below, so a duration of 0 ends here and never divides by
        // zero.
        if (_elapsed >= _duration)
        {
            _running = false;
            SceneObject.Destroy(SceneObject);
            return;
        }
        var dt = GameTime.DeltaTime;
        _elapsed += dt;
        if (Text is not null)
        {
            // Fades from the stored colour, not the current one, so alpha falls linearly: 0.8
            // becomes 0.4 at half the duration.
            Text.Color = _color.WithAlpha(_color.A * (1f - Math.Clamp(_elapsed / _duration, 0f, 1f)));
        }
        Transform.Position += new Vector3(0f, _drift * dt, 0f);
    }
}
