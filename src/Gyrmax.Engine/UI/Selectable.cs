using System.Numerics;
using Gyrmax.Engine.UI.Events;

namespace Gyrmax.Engine.UI;

/// <summary>
/// The base of pressable widgets: an interactable switch (combined with the canvas groups above), a tint on
/// its target graphic while pressed or disabled, and a slight press-down scale.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Vector3 _restScale = Vector3.One;
    private bool _scaled;

    /// <summary>Whether the widget itself accepts input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted for the press state; defaults to the graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint multiplier while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>Tint multiplier while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>Scale while pressed (1 = none).</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Whether the pointer is holding this widget.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether it accepts input now: itself, and every canvas group above.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && EventSystem.IsInteractableInGroups(SceneObject);

    /// <summary>The tint the target graphic should be drawn with now.</summary>
    internal Color StateTint => !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : Color.White;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        IsPressed = true;
        if (PressedScale != 1f && !_scaled)
        {
            _restScale = Transform.LocalScale;
            Transform.LocalScale = _restScale * PressedScale;
            _scaled = true;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => Unpress();

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        if (TargetGraphic is not null)
        {
            TargetGraphic.TintSource = this;
        }
    }

    protected override void OnDisable() => Unpress();

    private void Unpress()
    {
        IsPressed = false;
        if (_scaled)
        {
            Transform.LocalScale = _restScale;
            _scaled = false;
        }
    }
}
