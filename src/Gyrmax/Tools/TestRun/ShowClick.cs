using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>
/// Tap visualiser for recorded test runs: every released touch leaves a fading red disc, and the optional label
/// shows the current test action and the number of inputs since it began. Drawn above everything, never hit.
/// </summary>
public sealed class ShowClick : Behaviour
{
    /// <summary>Above every other canvas.</summary>
    public const int SortOrder = 32767;

    private static ShowClick? _instance;
    private static string _currentAction = string.Empty;
    private static int _tapCount;
    private static Sprite? _circleSprite;

    /// <summary>The disc's size in canvas units.</summary>
    public float circleDiameter = 80f;

    /// <summary>Seconds of real time a disc lives.</summary>
    public float lifetimeSeconds = 0.4f;

    public Color circleColor = new(1f, 0.2f, 0.2f, 0.85f);

    /// <summary>The read-out; without one it is skipped.</summary>
    public Text? statusText;

    /// <summary>The test driver's current action; a new text restarts the input count.</summary>
    public static string CurrentAction
    {
        get => _currentAction;
        set
        {
            if (string.Equals(value, _currentAction, StringComparison.Ordinal))
            {
                return;
            }

            _currentAction = value ?? string.Empty;
            _tapCount = 0;
            _instance?.RefreshLabel();
        }
    }

    /// <summary>Inputs since the current action began.</summary>
    public static int TapCount => _tapCount;

    /// <summary>Forgets the live instance, the action and the count (a new host starts without them).</summary>
    public static void ResetStatics()
    {
        _instance = null;
        _currentAction = string.Empty;
        _tapCount = 0;
        _circleSprite = null;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        var canvas = SceneObject.GetComponent<Canvas>() ?? throw new InvalidOperationException("ShowClick needs a canvas on its object.");
        _instance = this;
        _currentAction = string.Empty;
        _tapCount = 0;
        canvas.SortOrder = SortOrder;
        RefreshLabel();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Input.GetMouseButtonUp(0))
        {
            return;
        }

        Spawn(Input.PointerPosition);
        _tapCount++;
        RefreshLabel();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private void RefreshLabel()
    {
        if (statusText is not null)
        {
            statusText.Value = string.Format(CultureInfo.InvariantCulture, "{0}\nInputs: {1}", _currentAction, _tapCount);
        }
    }

    /// <summary>Leaves one disc at <paramref name="screenPoint"/> (screen pixels, origin bottom left).</summary>
    internal void Spawn(Vector2 screenPoint)
    {
        _circleSprite ??= ClickDisc.Create();
        Image disc = Ui.CreateImage("ClickFeedback", Transform, circleColor, _circleSprite);
        disc.RaycastTarget = false;
        var rect = (RectTransform)disc.Transform;
        rect.SizeDelta = new Vector2(circleDiameter, circleDiameter);
        rect.Position = new Vector3(screenPoint, 0f);
        disc.SceneObject.AddComponent<ClickFade>(f => f.Lifetime = lifetimeSeconds);
    }
}
