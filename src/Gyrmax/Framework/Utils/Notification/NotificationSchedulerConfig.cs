using Newtonsoft.Json;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>The reminders scheduled while the app is in the background, each on a cron schedule.</summary>
[ContentType]
public sealed class NotificationSchedulerConfig : SettingsAsset
{
    [JsonProperty("entries")]
    private NotificationEntry[] _entries = [];

    public NotificationSchedulerConfig()
    {
    }

    public NotificationSchedulerConfig(params NotificationEntry[] entries)
    {
        _entries = entries;
    }

    public IReadOnlyList<NotificationEntry> Entries => _entries;

    public override void Validate(ContentValidation validation)
    {
        for (var i = 0; i < _entries.Length; i++)
        {
            var entry = _entries[i];
            validation.Require(!string.IsNullOrEmpty(entry.id), $"entries[{i}].id", "is required");
            validation.Require(entry.cron is not null && CronString.IsValid(entry.cron), $"entries[{i}].cron",
                "is not a valid cron string");
        }
    }

    /// <summary>One reminder: its id, texts, cron schedule and small icon.</summary>
    public sealed class NotificationEntry
    {
        public string id = "";
        public string title = "";
        public string body = "";
        public CronString? cron;
        public string smallIconName = "";
    }
}
