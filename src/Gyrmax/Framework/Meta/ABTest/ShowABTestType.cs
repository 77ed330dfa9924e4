/*
 * Shows the A/B test and variant ids in a text label, filled once at Start and again on each
 * VariantResolved signal.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>A debug label: "ABTest: &lt;test&gt; => &lt;variant&gt;", refreshed when the variant resolves.</summary>
public sealed class ShowABTestType : Behaviour
{
    [Inject]
    private ABTestModel _model = null!;

    public Text? text;

    protected override void Start()
    {
        Injector.Instance.Resolve(this);
        _model.VariantResolved.Subscribe(Refresh, 0);
        // Covers a variant that resolved before this subscription, whose signal was missed.
        Refresh();
    }

    /// <summary>
    /// The model is still null if Start never ran.
    /// </summary>
    protected override void OnDestroy() => _model?.VariantResolved.Unsubscribe(Refresh);

    private void Refresh()
    {
        if (text is not null)
        {
            text.Value = "ABTest: " + _model.TestId + " => " + _model.VariantId;
        }
    }
}
