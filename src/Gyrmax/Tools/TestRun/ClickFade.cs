using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>Fades a tap disc out and grows it to 1.5 times its size over its lifetime of real time, then destroys it.</summary>
public sealed class ClickFade : Behaviour
{
    private Image _image = null!;
    private Color _startColor;
    private Vector3 _startScale;
    private Vector3 _endScale;
    private float _elapsed;

    /// <summary>Seconds of real time before the disc goes.</summary>
    public float Lifetime { get; set; } = 0.4f;

    /// <inheritdoc />
    protected override void Awake()
    {
        _image = SceneObject.GetComponent<Image>() ?? throw new InvalidOperationException("A tap disc needs an image.");
        _startColor = _image.Color;
        _startScale = Transform.LocalScale;
        _endScale = _startScale * 1.5f;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_elapsed >= Lifetime)
        {
            SceneObject.Destroy(SceneObject);
            Enabled = false;
            return;
        }

        // Real time, so a slowed or stopped game still clears its discs.
        _elapsed += GameTime.UnscaledDeltaTime;
        float t = Lifetime <= 0f ? 1f : Math.Clamp(_elapsed / Lifetime, 0f, 1f);
        _image.Color = _startColor.WithAlpha(_startColor.A * (1f - t));
        Transform.LocalScale = _startScale + ((_endScale - _startScale) * t);
    }
}
