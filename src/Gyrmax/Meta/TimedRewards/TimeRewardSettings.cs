using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Vexo;

/// <summary>The timed reward tracks of the meta bundle.</summary>
[ContentType]
public sealed class TimeRewardSettings : SettingsAsset
{
    // Without its list the file would load as no track at all, and the damage would surface far away (the cheats' keys).
    [Newtonsoft.Json.JsonProperty(Required = Newtonsoft.Json.Required.Always)]
    public TimedRewardEntry[] Entries { get; set; } = [];

    public TimedRewardEntry? GetEntry(DynamicEnum key) => Entries.FirstOrDefault(e => e.Key == key);

    /// <summary>
    /// A track's enumeration name is its file name and scheduler tag, so it must be present, unique and
    /// safe as a file name; a schedule that never comes again would reset the track at every poll.
    /// </summary>
    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < Entries.Length; i++)
        {
            var entry = Entries[i];
            var field = $"{nameof(Entries)}[{i}]";
            validation.RequireValue(entry, field);
            var name = entry.Key.Settings?.GetNameFromValue(entry.Key.Id) ?? "";
            validation.Require(name.Length > 0, field + ".Key", "names no entry of its enumeration");
            validation.Require(name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name is not ("." or ".."),
                field + ".Key", $"'{name}' cannot be a file name");
            validation.Require(names.Add(name), field + ".Key", $"track '{name}' is declared twice");
            if (entry.ResetSchedule is { } schedule && CronString.IsValid(schedule.Cron))
            {
                validation.Require(schedule.GetNextOccurrence(CustomDateTime.OffsetUtcNow) is not null,
                    field + ".ResetSchedule", $"'{schedule.Cron}' never occurs again");
            }
            validation.RequireValue(entry.Products, field + ".Products");
        }
    }
}
