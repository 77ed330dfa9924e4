using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The look of the board from content/theme/board.json: colours of every floor and top, the gear sizes and tooth
/// counts by cog level, colours by kind, and the sounds of board actions.
/// </summary>
public sealed class BoardTheme
{
    /// <summary>The theme file, relative to the content folder.</summary>
    public const string ThemeFile = "theme/board";

    private readonly Dictionary<string, Color> _parsed = [];

    public string Ground { get; set; } = "#1F2630";
    public string GroundRim { get; set; } = "#161B22";
    public string FloorTile { get; set; } = "#2B3440";
    public string StagingTile { get; set; } = "#3A4656";
    public string BlockedTile { get; set; } = "#141920";
    public string Socket { get; set; } = "#6B7785";
    public string GiftTile { get; set; } = "#2E4F6E";
    public string GiftPetal { get; set; } = "#4FA3E0";
    public string Target { get; set; } = "#F2C94C";
    public string TargetBase { get; set; } = "#5A4A22";
    public string Block { get; set; } = "#4A525E";
    public string BlockTop { get; set; } = "#5C6573";
    public string WeaponArm { get; set; } = "#4A525E";
    public string WeaponHead { get; set; } = "#9AA5B3";
    public string Box { get; set; } = "#8A5A34";
    public string BoxBand { get; set; } = "#F2C94C";
    public string Highlight { get; set; } = "#F2C94C";
    public string MarkerMove { get; set; } = "#5FBF77";
    public string MarkerMerge { get; set; } = "#F2C94C";
    public string MarkerSwap { get; set; } = "#4FA3E0";
    public string MarkerTarget { get; set; } = "#E05A4F";
    public float ShadowAlpha { get; set; } = 0.35f;

    /// <summary>The tint of the tutorial's translucent drag hint cog.</summary>
    public string DragHint { get; set; } = "#F2EDE4";

    public float DragHintAlpha { get; set; } = 0.5f;
    public string Label { get; set; } = "#F2EDE4";
    public string LabelShadow { get; set; } = "#1F2630";
    public float LabelFontSize { get; set; } = 34f;
    public string BarBack { get; set; } = "#1F2630";
    public string BarFill { get; set; } = "#E05A4F";
    public string BarText { get; set; } = "#F2EDE4";
    public float BarFontSize { get; set; } = 26f;
    public int CogTeethBase { get; set; } = 8;
    public int CogTeethPerLevel { get; set; } = 2;
    public float CogRadiusBase { get; set; } = 0.3f;
    public float CogRadiusPerLevel { get; set; } = 0.025f;
    public float CogThickness { get; set; } = 0.16f;
    public float CogDeepenPerLevel { get; set; } = 0.12f;

    /// <summary>The hub's side count of each cog tier; levels cycle through the tiers.</summary>
    public List<int> CogTierHubSides { get; set; } = [6, 4, 5, 8];

    /// <summary>The studs on a gear's face: one more for every full cycle of tiers.</summary>
    public string CogStud { get; set; } = "#F2EDE4";
    /// <summary>The board camera's tilt below the horizon: 90 looks straight down.</summary>
    public float CameraTiltDegrees { get; set; } = 62f;

    /// <summary>World units kept free around the board in the camera's view.</summary>
    public float CameraMargin { get; set; } = 0.8f;

    /// <summary>The share of the screen height the HUD covers at the top.</summary>
    public float CameraHudRoom { get; set; } = 0.25f;

    /// <summary>The share of the screen height the footer covers at the bottom.</summary>
    public float CameraFooterRoom { get; set; } = 0.11f;

    /// <summary>The frame's tint at the height of an offline catch-up.</summary>
    public string CatchupTint { get; set; } = "#A9D8FF";

    /// <summary>The frame's tint at the height of a time skip.</summary>
    public string TimeSkipTint { get; set; } = "#FFE2A0";

    public float TimeSkipSaturation { get; set; } = 1.35f;

    /// <summary>The lens distortion at the height of a time skip.</summary>
    public float LensDistortion { get; set; } = 0.18f;

    /// <summary>The colours of the dressing around the board.</summary>
    public DecorLook Decor { get; set; } = new();

    public List<BoardKindLook> Cogs { get; set; } = [];
    public List<BoardKindLook> Minables { get; set; } = [];
    public List<BoardKindLook> Generators { get; set; } = [];
    public List<BoardKindLook> Currencies { get; set; } = [];
    public string Fallback { get; set; } = "#A9B0B8";
    public Dictionary<string, string> Sounds { get; set; } = [];

    /// <summary>Reads the theme from <paramref name="contentFolder"/>.</summary>
    /// <exception cref="ContentException">The file is missing or malformed (the message names the file and field).</exception>
    public static BoardTheme Load(string contentFolder)
    {
        ArgumentNullException.ThrowIfNull(contentFolder);
        return new ContentLoader(contentFolder, ContentTypes.FromGameAssembly()).Load<BoardTheme>(ThemeFile);
    }

    /// <summary>Reads the theme from the application's content folder.</summary>
    public static BoardTheme LoadForApplication() => ContentLoader.ForApplication().Load<BoardTheme>(ThemeFile);

    /// <summary>A colour of the theme; an unreadable value fails naming it.</summary>
    public Color ColorOf(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (!_parsed.TryGetValue(hex, out Color color))
        {
            try
            {
                color = Color.FromHex(hex);
            }
            catch (FormatException exception)
            {
                throw new InvalidDataException($"The board theme has an unreadable colour '{hex}'.", exception);
            }

            _parsed[hex] = color;
        }

        return color;
    }

    /// <summary>The look of a kind in <paramref name="looks"/>, or none.</summary>
    public static BoardKindLook? Find(List<BoardKindLook> looks, int kind)
    {
        ArgumentNullException.ThrowIfNull(looks);
        foreach (BoardKindLook look in looks)
        {
            if (look.Kind == kind)
            {
                return look;
            }
        }

        return null;
    }

    /// <summary>A cog's colour: its kind's colour, deepened with the level.</summary>
    public Color CogColor(int kind, int level)
    {
        Color baseColor = ColorOf(Find(Cogs, kind)?.Color ?? Fallback);
        float deepen = Math.Clamp(1f - (CogDeepenPerLevel * Math.Max(0, level)), 0.35f, 1f);
        return new Color(baseColor.R * deepen, baseColor.G * deepen, baseColor.B * deepen, baseColor.A);
    }

    /// <summary>A cog's tooth count: more teeth with each level.</summary>
    public int CogTeeth(int level) => CogTeethBase + (CogTeethPerLevel * Math.Max(0, level));

    /// <summary>A cog's outer radius in cells: a little larger with each level, never past the cell.</summary>
    public float CogRadius(int level) => Math.Min(CogRadiusBase + (CogRadiusPerLevel * Math.Max(0, level)), 0.46f);

    public Color MinableColor(int kind, int level)
    {
        List<string>? colors = Find(Minables, kind)?.Colors;
        if (colors is null || colors.Count == 0)
        {
            return ColorOf(Fallback);
        }

        return ColorOf(colors[Math.Clamp(level, 0, colors.Count - 1)]);
    }

    public Color KindColor(List<BoardKindLook> looks, int kind) => ColorOf(Find(looks, kind)?.Color ?? Fallback);
}
