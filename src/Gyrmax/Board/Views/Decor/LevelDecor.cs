using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The dressing around one level's board, baked by the "bake-decor" command from the level's size and its seed:
/// the same seed always gives the same pieces.
/// </summary>
[ContentType]
[SuppressMessage("Design", "CA1051", Justification = "Serialised content fields.")]
[SuppressMessage("Performance", "CA1819", Justification = "Serialised content fields.")]
public sealed class LevelDecor : SettingsAsset
{
    /// <summary>The folder of the decoration files, beside the levels'.</summary>
    public const string Folder = "levels/decor";

    /// <summary>More pieces than this is no dressing but a damaged file.</summary>
    public const int MaxPieces = 4096;

    /// <summary>How far out from the board a piece may stand, in cells.</summary>
    public const float MaxReach = 6f;

    /// <summary>Chooses the arrangement; change it and bake again for another one.</summary>
    public int seed;

    /// <summary>The board size the dressing was made for, in cells.</summary>
    public int width;

    public int height;

    public DecorPiece[] pieces = [];

    /// <summary>The decoration file of a level asset ("levels/level01" → "levels/decor/level01").</summary>
    public static string FileOf(string levelAssetName)
    {
        ArgumentNullException.ThrowIfNull(levelAssetName);
        return Folder + "/" + levelAssetName[(levelAssetName.LastIndexOf('/') + 1)..];
    }

    /// <summary>Whether (x, z) from cell (0, 0) lies on a board of this size.</summary>
    public bool IsOnBoard(float x, float z) => x >= -0.5f && x <= width - 0.5f && z >= -0.5f && z <= height - 0.5f;

    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        validation.Require(width > 0, "width", "must be at least 1");
        validation.Require(height > 0, "height", "must be at least 1");
        validation.RequireValue(pieces, "pieces");
        validation.Require(pieces.Length <= MaxPieces, "pieces", $"holds {pieces.Length} pieces, more than {MaxPieces}");
        for (int i = 0; i < pieces.Length; i++)
        {
            string field = string.Format(CultureInfo.InvariantCulture, "pieces[{0}]", i);
            DecorPiece? piece = pieces[i];
            validation.RequireValue(piece, field);
            validation.Require(DecorTemplates.Names.Contains(piece!.template), field + ".template",
                $"'{piece.template}' is not a decoration template ({string.Join(", ", DecorTemplates.Names)})");
            validation.Require(piece.position is { Length: 3 } && piece.position.All(float.IsFinite), field + ".position",
                "needs three finite numbers");
            validation.Require(piece.scale is { Length: 3 } && piece.scale.All(s => float.IsFinite(s) && MathF.Abs(s) is >= 0.01f and <= 10f),
                field + ".scale", "needs three numbers between 0.01 and 10 in size");
            validation.Require(float.IsFinite(piece.rotation), field + ".rotation", "must be a finite number");
            float x = piece.position[0];
            float z = piece.position[2];
            validation.Require(!IsOnBoard(x, z), field + ".position",
                string.Format(CultureInfo.InvariantCulture, "({0}, {1}) stands on the {2}×{3} board: dressing stays around it", x, z, width, height));
            validation.Require(x >= -MaxReach && x <= width - 1 + MaxReach && z >= -MaxReach && z <= height - 1 + MaxReach && MathF.Abs(piece.position[1]) <= MaxReach,
                field + ".position", string.Format(CultureInfo.InvariantCulture, "({0}, {1}) lies more than {2} cells from the board", x, z, MaxReach));
        }
    }
}
