using Gyrmax.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public sealed partial class GyrmaxCheatManager
{
    /// <summary>How much of a pasted save the log keeps: a paste of any size must not fill the disk through the log.</summary>
    internal const int LoggedImportChars = 4096;

    /// <summary>Every store of the combined document, in export order.</summary>
    private List<SaveImportSection> ExportSections()
    {
        var tracks = Tracks();
        var sections = new List<SaveImportSection>
        {
            Section(Get<UserService>(), "User data loaded: {0}"),
            Section(Get<InventoryService>(), "Inventory data loaded: {0}"),
            Section(Get<MissionService>(), "Mission state loaded: {0}"),
            Section(Get<CalendarService>(), "Calendar data loaded: {0}"),
            Section(Get<ManagerService>(), "Manager data loaded: {0}"),
            Section(Get<XpService>(), "Xp data loaded: {0}"),
        };
        if (tracks.Daily is { } daily)
        {
            sections.Add(Track(daily, "Daily rewards data loaded: {0}"));
        }

        if (tracks.Gacha is { } gacha)
        {
            sections.Add(Track(gacha, "Gacha daily rewards data loaded: {0}"));
        }

        sections.Add(Section(Get<LevelService>(), "Level data loaded: {0}"));
        sections.Add(Section(Get<BoostService>(), "Boost data loaded: {0}"));
        return sections;
    }

    /// <summary>The stores in install order: user first (the level's load path reads its board level), then level, then the rest.</summary>
    private List<SaveImportSection> ImportSections()
    {
        var byKey = ExportSections().ToDictionary(s => s.Key, StringComparer.Ordinal);
        string[] order = ["UserData", "LevelData", "Missions", "InventoryData", "Calendar", "ManagerData"];
        var sections = order.Where(byKey.ContainsKey).Select(k => byKey[k]).ToList();
        sections.AddRange(byKey.Values.Where(s => !order.Contains(s.Key) && s.Key is not ("XpData" or "BoostState")));
        sections.Add(byKey["XpData"]);
        sections.Add(byKey["BoostState"]);
        return sections;
    }

    /// <summary>Every listed store as one indented JSON object, one member per store, in export order.</summary>
    public string GetCombinedSaveJson()
    {
        var result = new JObject();
        foreach (var section in ExportSections())
        {
            if (ParseObject(section.Raw()) is { } store)
            {
                foreach (var member in store.Properties())
                {
                    result[member.Name] = member.Value.DeepClone();
                }
            }
        }

        return result.ToString(Formatting.Indented);
    }

    /// <summary>Puts the combined document on the clipboard.</summary>
    public void CopySaveToClipboard()
    {
        Application.ClipboardText = GetCombinedSaveJson();
        Log.Info("Save copied to clipboard.");
    }

    /// <summary>Loads the clipboard's document (see <see cref="LoadFromJson"/>).</summary>
    /// <returns>Null when the document was installed, otherwise why nothing changed.</returns>
    public string? LoadSaveFromClipboard()
    {
        string text = Application.ClipboardText;
        string? problem;
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("Clipboard is empty.");
            problem = "Clipboard is empty.";
        }
        else
        {
            problem = LoadFromJson(text);
        }

        LastImport = problem is null ? "Loaded" : "Not loaded: " + problem;
        return problem;
    }

    /// <summary>How the last import from the clipboard went, as the console shows it: loaded, or why nothing changed.</summary>
    public string LastImport { get; private set; } = string.Empty;

    /// <summary>
    /// Reads every section of a combined document first, and installs all of them or none: a document that is not
    /// an object, carries type names, holds a section that cannot be read as it stands, or names a board level outside
    /// the levels table changes nothing and is logged with the reason. The stores' files are kept aside before they are
    /// replaced; the imported level goes through the level service's load path; then the simulation is reset and the
    /// level scene reloaded.
    /// </summary>
    /// <returns>Null when installed, otherwise why nothing changed.</returns>
    public string? LoadFromJson(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Log.Info("Loading save from clipboard: " + Excerpt(text));
        string? problem = ReadAll(text, out var read);
        if (problem is not null)
        {
            Log.Warning("[Cheats] Save not loaded, nothing was changed: " + problem);
            return problem;
        }

        // A document that moves the player to another board level without a level section still rebinds the board
        // to that level (its grid and route), as the next start would; otherwise moves would check the old grid.
        int levelBefore = Get<UserModel>().Data?.level ?? 0;
        bool rebindLevel = read.Any(r => r.Record is UserData user && user.level != levelBefore) && !read.Any(r => r.Record is LevelData);
        var levels = Get<LevelService>();
        foreach (var (section, _) in read)
        {
            KeepAside(section.Key, section.KeepAside());
        }

        if (rebindLevel)
        {
            KeepAside(levels.SaveKey, levels.KeepFileAside());
        }

        foreach (var (section, record) in read)
        {
            section.Install(record);
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, section.Label, JsonConvert.SerializeObject(record)));
        }

        if (rebindLevel)
        {
            levels.InstallImported(Get<LevelModel>().Data);
        }

        Get<SimulationService>().Reset();
        Get<GameFlowService>().ReloadCurrentLevelScene().Forget("[Cheats] Reload after import");
        return null;
    }

    private static void KeepAside(string key, string? aside)
    {
        if (aside is not null)
        {
            Log.Info($"[Cheats] The current {key} file is kept as {aside}");
        }
    }

    private string? ReadAll(string text, out List<(SaveImportSection Section, object Record)> read)
    {
        read = [];
        JObject document;
        try
        {
            document = JToken.Parse(text) as JObject ?? throw new JsonReaderException("the document is not a JSON object");
        }
        catch (JsonException exception)
        {
            return "the document is not readable JSON (" + exception.Message + ")";
        }

        if (document.Descendants().OfType<JProperty>().FirstOrDefault(p => p.Name is "$type" or "$id" or "$ref" or "$values") is { } meta)
        {
            return $"the member \"{meta.Name}\" at {meta.Path} is not allowed (type names are never honoured)";
        }

        foreach (var section in ImportSections())
        {
            if (document[section.Key] is not { } token)
            {
                continue;
            }

            var (record, problem) = section.Read(token);
            if (problem is not null || record is null)
            {
                return $"the section \"{section.Key}\" cannot be read ({problem ?? "no record"})";
            }

            read.Add((section, record));
        }

        if (read.Count == 0)
        {
            return "the document holds none of the save sections";
        }

        int levels = Get<GameSettingsModel>().Settings.Get<LevelsSettings>().Count;
        if (read.Select(r => r.Record).OfType<UserData>().FirstOrDefault() is { } user)
        {
            if (user.level < 0 || user.level >= levels)
            {
                return $"the board level {user.level} is outside the levels table of {levels}";
            }

            if (user.UUID is { Length: > UserData.MaxIdLength } id)
            {
                return $"the user id is {id.Length} characters long, more than the {UserData.MaxIdLength} an id can have";
            }
        }

        return null;
    }

    /// <summary>The pasted text as the log shows it: its first few kilobytes, then how much was left out.</summary>
    internal static string Excerpt(string text) =>
        text.Length <= LoggedImportChars
            ? text
            : string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{text.AsSpan(0, LoggedImportChars)}… ({text.Length - LoggedImportChars} more characters not logged)");

    private static JObject? ParseObject(string text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : JToken.Parse(text) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static SaveImportSection Section<T>(SaveService<T> service, string label)
        where T : class =>
        new(service.SaveKey, label,
            token =>
            {
                T? record = service.ReadImported(token, out string? problem);
                return (record, problem);
            },
            record => service.InstallImported((T)record),
            service.GetRawData,
            service.KeepFileAside);

    private SaveImportSection Track(DynamicEnum key, string label)
    {
        var service = Get<TimedRewardsService>();
        return new(service.GetSaveKey(key), label,
            token =>
            {
                try
                {
                    var data = token.Type == JTokenType.Object ? token.ToObject<TimedRewardsData>(JsonSerializer.CreateDefault()) : null;
                    if (data is null)
                    {
                        return (null, "the record is not an object");
                    }

                    // The index counts the offers claimed: from none to every offer of the track.
                    int offers = service.GetOfferCount(key);
                    return data.rewardIndex < 0 || data.rewardIndex > offers
                        ? (null, $"rewardIndex {data.rewardIndex} is outside the track's 0 to {offers}")
                        : (data, null);
                }
                catch (JsonException exception)
                {
                    return (null, exception.Message);
                }
            },
            record => service.SetRawData(key, (TimedRewardsData)record),
            () => service.GetRawData(key),
            () => null);
    }

    /// <summary>The daily track and the gacha daily track: the cheat settings' keys, else the first two authored tracks.</summary>
    private (DynamicEnum? Daily, DynamicEnum? Gacha) Tracks()
    {
        var meta = Get<MetaSettingsModel>().Settings;
        if (meta.TryGet(out CheatManagerSettings settings) && settings.DailyRewardsKey.Settings is not null && settings.GachaDailyKey.Settings is not null)
        {
            return (settings.DailyRewardsKey, settings.GachaDailyKey);
        }

        var entries = meta.Get<TimeRewardSettings>().Entries;
        return (entries.Length > 0 ? entries[0].Key : null, entries.Length > 1 ? entries[1].Key : null);
    }
}
