using System.Numerics;

namespace Gyrmax.Engine.UI;

/// <summary>
/// A screen-space canvas: the root of a UI tree, drawn over the 3D pass in hierarchy order. Its scaler maps the
/// reference resolution to the screen, matching width, height or a blend (0 = width, 1 = height, blended in
/// log space), so layouts keep their proportions on any window. Sits on an object whose transform is a
/// <see cref="RectTransform"/>.
/// </summary>
public sealed partial class Canvas : Behaviour
{
    private static readonly EnabledList<Canvas> ActiveCanvases = new();

    /// <summary>The canvases drawn this frame, lowest sort order first.</summary>
    public static IReadOnlyList<Canvas> Active => ActiveCanvases.Items;

    /// <summary>Canvases with a higher order draw on top and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The resolution the UI is authored at.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 matches the width, 1 the height, between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>
    /// Whether the whole reference resolution stays inside the window: a window wider than the reference's shape is
    /// matched by its height (the canvas grows wider), a narrower one by <see cref="MatchWidthOrHeight"/>.
    /// </summary>
    public bool FitInside { get; set; }

    /// <summary>Canvas units to screen pixels, as last applied.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The root rect.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"The canvas on {Path} needs a RectTransform; create its object with SceneObject.Create<RectTransform>.");

    /// <summary>The scale for a screen of <paramref name="screen"/> pixels.</summary>
    public static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f)
        {
            return 1f;
        }

        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * Math.Clamp(match, 0f, 1f)));
    }

    /// <summary>Sizes and scales the root rect for a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void ApplyScreen(int width, int height)
    {
        bool wider = FitInside && width * ReferenceResolution.Y > height * ReferenceResolution.X;
        float scale = ComputeScale(new Vector2(width, height), ReferenceResolution, wider ? 1f : MatchWidthOrHeight);
        ScaleFactor = scale;
        RectTransform root = RectTransform;
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.Zero;
        root.Pivot = Vector2.Zero;
        root.AnchoredPosition = Vector2.Zero;
        root.SizeDelta = new Vector2(width / scale, height / scale);
        var localScale = new Vector3(scale, scale, 1f);
        if (root.LocalScale != localScale)
        {
            root.LocalScale = localScale;
        }
    }

    /// <summary>Converts a screen point to canvas units (what anchored positions on the root measure).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    protected override void Awake() => ApplyScreen(Screen.Width, Screen.Height);

    protected override void OnEnable()
    {
        LayoutDirty = true;
        ActiveCanvases.Add(this);
    }

    protected override void OnDisable() => ActiveCanvases.Remove(this);

    internal static void ResetAll() => ActiveCanvases.Clear();

    internal static void SortActive() => ActiveCanvases.Sort(static (a, b) => a.SortOrder > b.SortOrder);
}
