using System.Numerics;
using Gyrmax.Engine.UI.Events;

namespace Gyrmax.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along its rect
/// (left to right). The fill rect's right anchor follows the normalised value, and the handle's anchors too.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _value;

    // Scaling on press would move the track under the pointer.
    public Slider() => PressedScale = 1f;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Whether the value snaps to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left up to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            float old = _value;
            SetValueWithoutNotify(value);
            if (_value != old)
            {
                OnValueChanged.Invoke(_value);
            }
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + ((MaxValue - MinValue) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Sets the value without telling listeners (for showing a stored value).</summary>
    public void SetValueWithoutNotify(float value)
    {
        float v = float.IsNaN(value) ? MinValue : Math.Clamp(value, MinValue, MaxValue);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        _value = v;
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        SetFromPointer(eventData.Position);
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        if (!IsInteractable() || Transform is not RectTransform rt)
        {
            return;
        }

        Rect r = rt.Rect;
        Vector2 local = rt.WorldToLocal(screenPoint);
        NormalizedValue = r.Width > 0f ? (local.X - r.X) / r.Width : 0f;
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(t, 1f);
        }

        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(t, 0f);
            HandleRect.AnchorMax = new Vector2(t, 1f);
        }
    }
}
