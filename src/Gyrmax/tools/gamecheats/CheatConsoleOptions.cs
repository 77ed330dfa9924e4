using Zentrib.WembriTools.Runtime.Cheats;

namespace Quorlin.Gyrmax;

/// <summary>The game's members of the debug console; each forwards to <see cref="GyrmaxCheatManager.Instance"/>.</summary>
public static class CheatConsoleOptions
{
    /// <summary>The level index for <see cref="LoadLevelNow"/>; kept here only.</summary>
    public static int LevelToLoad { get; set; }

    /// <summary>The members as console options, by category.</summary>
    public static IDebugOptionGroup Group { get; } = new OptionsGroup();

    /// <summary>Loads board level <see cref="LevelToLoad"/>; an index outside the levels table is refused.</summary>
    public static void LoadLevelNow() => Manager?.LoadLevelNow(LevelToLoad);

    private static GyrmaxCheatManager? Manager => GyrmaxCheatManager.Instance;

    private sealed class OptionsGroup : IDebugOptionGroup
    {
        public IReadOnlyList<DebugOption> GetOptions() =>
        [
            DebugOption.Whole(nameof(LevelToLoad), () => LevelToLoad, v => LevelToLoad = v, "Save", 4),
            DebugOption.Button(nameof(LoadLevelNow), LoadLevelNow, "Save", 5),
        ];
    }
}
