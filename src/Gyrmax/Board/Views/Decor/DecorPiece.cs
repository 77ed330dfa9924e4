using System.Diagnostics.CodeAnalysis;

namespace Quorlin.Gyrmax;

/// <summary>One placed object of a level's dressing: its template and its pose from the level's first cell, in cells.</summary>
[SuppressMessage("Design", "CA1051", Justification = "Serialised content fields.")]
[SuppressMessage("Performance", "CA1819", Justification = "Serialised content fields.")]
public sealed class DecorPiece
{
    /// <summary>The template's name among <see cref="DecorTemplates.Names"/>.</summary>
    public string template = "";

    /// <summary>(x, height, z) from the centre of cell (0, 0); x grows with columns, z with rows.</summary>
    public float[] position = [0f, 0f, 0f];

    /// <summary>Degrees about the vertical axis.</summary>
    public float rotation;

    public float[] scale = [1f, 1f, 1f];
}
