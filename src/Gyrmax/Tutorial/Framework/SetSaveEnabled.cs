/*
 * Tutorial action that sends one authored flag to the user, calendar and inventory services in
 * turn, so the three switch together.
 */
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Switches saving of the user, calendar and inventory records on or off.</summary>
[ContentType]
public sealed class SetSaveEnabled : AAction
{
    [Inject] private UserService _service = null!;
    [Inject] private CalendarService _calendar = null!;
    [Inject] private InventoryService _inventoryService = null!;

    /// <summary>
    /// False unless authored, so an action left at its defaults turns saving off; nothing here
    /// turns it back on later.
    /// </summary>
    public bool enabled;

    public override Task<bool> Process()
    {
        _service.SetSaveEnabled(enabled);
        _calendar.SetSaveEnabled(enabled);
        _inventoryService.SetSaveEnabled(enabled);
        return Task.FromResult(true);
    }
}
