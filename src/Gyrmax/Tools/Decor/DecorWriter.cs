/*
 * Builds the JSON text by hand in a single pass: the header fields first, then one line for each
 * entry of the pieces array, in array order. Line ends are plain \n and numbers use the invariant
 * culture, so the machine's locale does not alter the result.
 */
using System.Globalization;
using System.Text;

namespace Quorlin.Gyrmax;

/// <summary>Writes a dressing as a content file, one piece per line, that the content loader reads back into a <see cref="LevelDecor"/>.</summary>
public static class DecorWriter
{
    public static string ToJson(LevelDecor decor)
    {
        ArgumentNullException.ThrowIfNull(decor);
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append("  \"$class\": \"").Append(nameof(LevelDecor)).Append("\",\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"seed\": {decor.seed},\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"width\": {decor.width},\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"height\": {decor.height},\n");
        text.Append("  \"pieces\": [");
        for (int i = 0; i < decor.pieces.Length; i++)
        {
            DecorPiece piece = decor.pieces[i];
            // The separator goes before each piece, so the last one has no trailing comma.
            text.Append(i == 0 ? "\n" : ",\n");
            text.Append(CultureInfo.InvariantCulture,
                $"    {{ \"template\": \"{piece.template}\", \"position\": [{Number(piece.position[0])}, {Number(piece.position[1])}, {Number(piece.position[2])}], " +
                $"\"rotation\": {Number(piece.rotation)}, \"scale\": [{Number(piece.scale[0])}, {Number(piece.scale[1])}, {Number(piece.scale[2])}] }}");
        }

        text.Append(decor.pieces.Length == 0 ? "]\n" : "\n  ]\n");
        text.Append("}\n");
        return text.ToString();
    }

    /// <summary>
    /// Keeps at most four decimals and drops trailing zeros: 1.23456 gives 1.2346 and 2.50 gives
    /// 2.5. A culture with a decimal comma would split one number into two array elements.
    /// </summary>
    private static string Number(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
