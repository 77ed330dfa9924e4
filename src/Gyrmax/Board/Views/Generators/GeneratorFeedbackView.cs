using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The status widget over a generator: its cycle bar while charging, a collect button with the output once ready,
/// and an automate button until the generator is automated.
/// </summary>
public sealed class GeneratorFeedbackView : Behaviour
{
    private bool _hasLastOutputAmount;
    private BigNumber _lastAmount = new(double.NaN, 0);
    private string _lastAmountText = string.Empty;
    private string _lastOutputAmount = string.Empty;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Whose children are mirrored for generators on the board's right half.</summary>
    public RectTransform? Swaped { get; set; }

    public GeneratorUiView? GeneratorUiView { get; set; }

    public SceneObject? ChargingRoot { get; set; }

    public Image? CycleProgress { get; set; }

    public SceneObject? ReadyRoot { get; set; }

    public Text? OutputAmountPrice { get; set; }

    public SceneObject? AutomateRoot { get; set; }

    /// <summary>The generator state last shown.</summary>
    public GridGeneratorState? State { get; private set; }

    public event Action<GeneratorFeedbackView>? CollectClicked;

    public event Action<GeneratorFeedbackView>? AutomateClicked;

    /// <summary>The generator's cell.</summary>
    public Zentrib.WembriTools.Runtime.Vector2Int Cell { get; private set; }

    /// <summary>Remembers the generator's cell and points the inner panel at it.</summary>
    public void SetPosition(Zentrib.WembriTools.Runtime.Vector2Int cell)
    {
        Cell = cell;
        GeneratorUiView?.SetPosition(cell);
    }

    /// <summary>Mirrors the widget's parts (x × <paramref name="side"/>); called once, when the widget is made.</summary>
    public void SetSide(int side)
    {
        if (Swaped is null)
        {
            return;
        }

        foreach (Transform child in Swaped.Children)
        {
            if (child is RectTransform rect)
            {
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X * side, rect.AnchoredPosition.Y);
            }
        }
    }

    public void SetData(GridGeneratorState state, float cycleRevolutions, string outputAmount, bool hasOutputAmount)
    {
        ArgumentNullException.ThrowIfNull(state);
        State = state;
        SetActive(ChargingRoot, !state.hasOutputReady);
        SetActive(ReadyRoot, state.hasOutputReady);
        SetActive(AutomateRoot, !state.isAutomated);
        if (OutputAmountPrice is not null)
        {
            if (hasOutputAmount)
            {
                if (!_hasLastOutputAmount || outputAmount != _lastOutputAmount)
                {
                    _hasLastOutputAmount = true;
                    _lastOutputAmount = outputAmount;
                    OutputAmountPrice.Value = outputAmount;
                }
            }
            else if (_hasLastOutputAmount)
            {
                _hasLastOutputAmount = false;
                _lastOutputAmount = string.Empty;
                OutputAmountPrice.Value = string.Empty;
            }
        }

        GeneratorUiView?.SetData(state);
        if (CycleProgress is not null)
        {
            CycleProgress.FillAmount = cycleRevolutions <= 0f ? 0f : state.revolutionsAccumulated / cycleRevolutions;
        }
    }

    /// <summary>The output text for <paramref name="amount"/>, formatted again only when the amount changes.</summary>
    public string AmountText(BigNumber amount, Func<BigNumber, string> format)
    {
        ArgumentNullException.ThrowIfNull(format);
        if (amount != _lastAmount)
        {
            _lastAmount = amount;
            _lastAmountText = format(amount);
        }

        return _lastAmountText;
    }

    public void OnCollectClicked() => CollectClicked?.Invoke(this);

    public void OnAutomateClicked() => AutomateClicked?.Invoke(this);

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj is not null && obj.ActiveSelf != active)
        {
            obj.SetActive(active);
        }
    }
}
