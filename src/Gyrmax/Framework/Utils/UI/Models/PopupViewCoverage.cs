using System.Globalization;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Checks at load that every popup the game can request has a view: a popup without one would
/// count as open for ever and hold the queue and the start-up.
/// </summary>
public static class PopupViewCoverage
{
    /// <summary>Fails naming the popup enumeration's file and the first entry that no view shows.</summary>
    /// <param name="file">The content file of the popup enumeration ("enums/popups.json").</param>
    /// <param name="popups">The popup enumeration.</param>
    /// <param name="ui">Supplies the two sentinels, which are never opened.</param>
    /// <param name="hasView">Whether a view shows the popup id.</param>
    /// <exception cref="ContentException">An id without a view.</exception>
    public static void Check(string file, DynamicEnumSettings popups, UISettings ui, Func<int, bool> hasView)
    {
        ArgumentNullException.ThrowIfNull(popups);
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(hasView);
        var validation = new ContentValidation(file);
        for (var i = 0; i < popups.Enums.Length; i++)
        {
            var entry = popups.Enums[i];
            if (entry.Id == ui.AllPopup.Id || entry.Id == ui.LastPopup.Id)
            {
                continue;
            }
            validation.Require(hasView(entry.Id), "enums[" + i.ToString(CultureInfo.InvariantCulture) + "]",
                $"popup '{entry.Name}' (id {entry.Id}) has no view");
        }
    }
}
