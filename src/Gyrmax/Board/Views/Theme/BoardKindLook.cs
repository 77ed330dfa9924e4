namespace Quorlin.Gyrmax;

/// <summary>The look of one kind (cog, minable, generator, currency) in the board theme.</summary>
public sealed class BoardKindLook
{
    public int Kind { get; set; }

    /// <summary>The kind's name, for readers of the theme file.</summary>
    public string? Name { get; set; }

    public string? Color { get; set; }

    /// <summary>Colours by level (minables).</summary>
    public List<string>? Colors { get; set; }

    /// <summary>The weapon style of a cog kind: "retract" or "laser".</summary>
    public string? Weapon { get; set; }
}
