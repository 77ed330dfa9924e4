/*
 * Passes the authored switch to the gift service; nothing here restores the earlier setting later.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Whether gifts spawn on the board.</summary>
[ContentType]
public sealed class SetGiftSpawningEnabled : AAction
{
    [Inject] private GiftService _giftService = null!;

    /// <summary>
    /// True unless authored otherwise, so stopping gifts needs an explicit false.
    /// </summary>
    public bool value = true;

    public override Task<bool> Process()
    {
        _giftService.SetSpawningEnabled(value);
        return Task.FromResult(true);
    }
}
