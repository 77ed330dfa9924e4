/*
 * Holds the authored segment rows in the order in which the engine tries them.
 */
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Segmentation;

/// <summary>The segment table; the last row is the fallback.</summary>
#pragma warning disable CA1708 // the authored field "rows" and its read-only view "Rows" both belong to the contract
public sealed class UserSegmentationSettings : SettingsAsset
{
    public UserSegmentationRow[]? rows = [];

    /// <summary>
    /// Null rows read as an empty list, on which Resolve clears the resolved row.
    /// </summary>
    public IReadOnlyList<UserSegmentationRow> Rows => rows ?? [];

    public void SetRows(UserSegmentationRow[]? value) => rows = value ?? [];
}
#pragma warning restore CA1708
