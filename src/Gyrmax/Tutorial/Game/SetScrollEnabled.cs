/*
 * Asks the context model to set scrolling instead of touching any scroll view itself.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Switches the scroll views' scrolling on or off.</summary>
[ContentType]
public sealed class SetScrollEnabled : AAction
{
    [Inject] private ContextModel _contextModel = null!;

    /// <summary>
    /// False unless authored, so an action left at its defaults asks for scrolling to be off.
    /// </summary>
    public bool value;

    public override Task<bool> Process()
    {
        _contextModel.RequestSetScroll(value);
        return Task.FromResult(true);
    }
}
