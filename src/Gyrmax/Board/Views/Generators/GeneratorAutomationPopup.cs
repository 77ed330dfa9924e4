using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The automation popup of the selected generator: its price and the purchase, which closes the popup.</summary>
public sealed class GeneratorAutomationPopup : Popup
{
    public DisplayGeneratorAutomation? Automation { get; set; }

    protected override void ShowInternal()
    {
        base.ShowInternal();
        Automation?.Refresh();
    }
}
