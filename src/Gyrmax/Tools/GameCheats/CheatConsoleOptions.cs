using Zentrib.WembriTools.Runtime.Cheats;

namespace Quorlin.Gyrmax;

/// <summary>The game's members of the debug console; each forwards to <see cref="GyrmaxCheatManager.Instance"/>.</summary>
public static class CheatConsoleOptions
{
    /// <summary>The level index for <see cref="LoadLevelNow"/>; kept here only.</summary>
    public static int LevelToLoad { get; set; }

    /// <summary>The members as console options, by category.</summary>
    public static IDebugOptionGroup Group { get; } = new OptionsGroup();

    /// <summary>Puts every save on the clipboard as one document.</summary>
    public static void CopySaveToClipboard() => Manager?.CopySaveToClipboard();

    /// <summary>Loads the clipboard's save document, all or nothing; <see cref="LastImport"/> says how it went.</summary>
    public static void LoadSaveFromClipboard() => Manager?.LoadSaveFromClipboard();

    /// <summary>How the last save import went: loaded, or why nothing was changed. Empty before the first.</summary>
    public static string LastImport => Manager?.LastImport ?? string.Empty;

    /// <summary>Wipes the saves and the stored preferences.</summary>
    public static void ResetAllSaves() => Manager?.Reset();

    /// <summary>Clears the calendar and both timed-reward tracks.</summary>
    public static void ResetCalendar() => Manager?.ResetCalendar();

    /// <summary>Gives every manager 10 cards.</summary>
    public static void UnlockAllManagers() => Manager?.UnlockAllManagers();

    /// <summary>The selected save preset (wraps into the presets).</summary>
    public static int PresetIndex
    {
        get => Manager?.PlayerProgressionIndex ?? 0;
        set
        {
            if (Manager is { } manager)
            {
                manager.PlayerProgressionIndex = value;
            }
        }
    }

    /// <summary>The selected save preset's name.</summary>
    public static string PresetName => Manager?.PlayerProgressionName ?? string.Empty;

    /// <summary>Loads the selected save preset, all or nothing.</summary>
    public static void LoadPreset() => Manager?.LoadCurrentPreset();

    /// <summary>Logs the tracked currency's recorded changes and copies them to the clipboard.</summary>
    public static void LogCurrencyHistory() => Manager?.LogCurrencyHistory();

    /// <summary>Forgets the recorded changes.</summary>
    public static void ClearCurrencyHistory() => Manager?.ClearCurrencyHistory();

    /// <summary>Loads board level <see cref="LevelToLoad"/>; an index outside the levels table is refused.</summary>
    public static void LoadLevelNow() => Manager?.LoadLevelNow(LevelToLoad);

    private static GyrmaxCheatManager? Manager => GyrmaxCheatManager.Instance;

    private sealed class OptionsGroup : IDebugOptionGroup
    {
        public IReadOnlyList<DebugOption> GetOptions() =>
        [
            DebugOption.Button(nameof(CopySaveToClipboard), CopySaveToClipboard, "Save", 0),
            DebugOption.Button(nameof(LoadSaveFromClipboard), LoadSaveFromClipboard, "Save", 1),
            DebugOption.Text(nameof(LastImport), () => LastImport, "Save", 2),
            DebugOption.Button(nameof(ResetAllSaves), ResetAllSaves, "Save", 3),
            DebugOption.Button(nameof(ResetCalendar), ResetCalendar, "Save", 4),
            DebugOption.Whole(nameof(LevelToLoad), () => LevelToLoad, v => LevelToLoad = v, "Save", 5),
            DebugOption.Button(nameof(LoadLevelNow), LoadLevelNow, "Save", 6),
            DebugOption.Button(nameof(LogCurrencyHistory), LogCurrencyHistory, "Currency", 0),
            DebugOption.Button(nameof(ClearCurrencyHistory), ClearCurrencyHistory, "Currency", 1),
            DebugOption.Whole(nameof(PresetIndex), () => PresetIndex, v => PresetIndex = v, "Presets", 0),
            DebugOption.Text(nameof(PresetName), () => PresetName, "Presets", 1),
            DebugOption.Button(nameof(LoadPreset), LoadPreset, "Presets", 2),
            DebugOption.Button(nameof(UnlockAllManagers), UnlockAllManagers, "Managers", 0),
        ];
    }
}
