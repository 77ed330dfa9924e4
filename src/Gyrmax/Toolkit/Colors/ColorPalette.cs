using Gyrmax.Engine;
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime.Colors;

/// <summary>An authored, ordered list of colours read by index or by ratio.</summary>
public sealed class ColorPalette : ICallbackChange
{
    public event Action? OnChange;

    [JsonProperty("colors")]
    public Color[] Colors { get; set; } = [];

    /// <summary>Blend neighbouring colours when reading by ratio.</summary>
    [JsonProperty("smooth")]
    public bool Smooth { get; set; }

    public int NColor => Colors.Length;

    /// <summary>The colour at <paramref name="index"/> clamped to the palette; the palette must hold at least one.</summary>
    public Color GetColor(int index)
    {
        if (Colors.Length == 0)
        {
            throw new InvalidOperationException("A colour palette must hold at least one colour.");
        }

        return Colors[Math.Clamp(index, 0, Colors.Length - 1)];
    }

    /// <summary>The colour at <paramref name="ratio"/> of the palette (0 first, 1 last), blended when <see cref="Smooth"/>.</summary>
    public Color GetColor(float ratio)
    {
        var u = (NColor - 1) * ratio;
        var i = (int)MathF.Floor(u);
        if (!Smooth)
        {
            return GetColor(i);
        }

        return Color.Lerp(GetColor(i), GetColor(i + 1), Math.Clamp(u - i, 0f, 1f));
    }

    /// <summary>Replaces the colours strictly between the two indexes by an even blend of the two, then raises <see cref="OnChange"/>.</summary>
    public void FillTilesWithColorLerp(int startIndex, int lastIndex)
    {
        if (startIndex < 0 || lastIndex >= NColor)
        {
            return;
        }

        var span = lastIndex - startIndex;
        for (var k = 1; k < span; k++)
        {
            Colors[startIndex + k] = Color.Lerp(Colors[startIndex], Colors[lastIndex], (float)k / span);
        }

        EmitChange();
    }

    /// <summary>Raised when a designer edits the palette, and on request.</summary>
    public void EmitChange() => OnChange?.Invoke();
}
