using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>
/// Base of the UI highlight overlays: a background image drawn through its own copy of a material, so each
/// overlay's uniforms are its own.
/// </summary>
public abstract class UIShaderEffectController : Behaviour
{
    /// <summary>The full-screen image the overlay draws with.</summary>
    public Image? background;

    /// <summary>The background's own material copy.</summary>
    protected Material? _material;

    /// <summary>Gives the background a copy of its material (or of <see cref="DefaultMaterial"/>) to write into.</summary>
    protected virtual void OnCreated()
    {
        if (background is null)
        {
            return;
        }

        _material = (background.Material ?? DefaultMaterial()).Clone();
        background.Material = _material;
    }

    /// <summary>Drops every target at once.</summary>
    public abstract void Clear();

    /// <summary>Forgets the material copy.</summary>
    protected virtual void OnTeardown()
    {
        if (background is not null && ReferenceEquals(background.Material, _material))
        {
            background.Material = null;
        }

        _material = null;
    }

    /// <summary>Keeps the background's colour and replaces its alpha.</summary>
    public void SetAlpha(float alpha)
    {
        if (background is not null)
        {
            background.Color = background.Color.WithAlpha(alpha);
        }
    }

    /// <summary>The material a background without one draws with.</summary>
    protected abstract Material DefaultMaterial();

    protected override void Awake() => OnCreated();

    protected override void OnDestroy() => OnTeardown();
}
