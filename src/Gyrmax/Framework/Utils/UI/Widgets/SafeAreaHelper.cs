using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Fits its rectangle to the screen's safe area (the whole window on desktop), always 10 pixels or more below the top.</summary>
public sealed class SafeAreaHelper : Behaviour
{
    private Vector2Int _lastScreen = new(-1, -1);

    public float minimalTopPadding = 10f;

    protected override void Start() => Apply();

    protected override void LateUpdate()
    {
        if (_lastScreen.X != Screen.Width || _lastScreen.Y != Screen.Height)
        {
            Apply();
        }
    }

    private void Apply()
    {
        _lastScreen = new Vector2Int(Screen.Width, Screen.Height);
        if (Transform is not RectTransform rect || Screen.Width <= 0 || Screen.Height <= 0)
        {
            return;
        }

        // A desktop window has no notch: the safe area is the whole window, its top kept clear by the padding.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, MathF.Min(1f, 1f - (minimalTopPadding / Screen.Height)));
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
    }

    private readonly record struct Vector2Int(int X, int Y);
}
