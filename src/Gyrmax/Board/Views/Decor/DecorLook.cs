namespace Quorlin.Gyrmax;

/// <summary>The colours of the dressing around the board: a plank workbench with brass-capped kerbs, and its clutter.</summary>
public sealed class DecorLook
{
    public string Plank { get; set; } = "#6B5038";
    public string PlankAlt { get; set; } = "#5E4631";
    public string Seam { get; set; } = "#2A2019";
    public string Kerb { get; set; } = "#3B2E23";
    public string Trim { get; set; } = "#8C7545";
    public string Rivet { get; set; } = "#947B4C";
    public string Steel { get; set; } = "#6B7785";
    public string SteelDark { get; set; } = "#4A525E";
    public string Pipe { get; set; } = "#B8643A";
    public string PipeFlange { get; set; } = "#8C4A2A";
    public string Crate { get; set; } = "#8A5A34";
    public string CrateBand { get; set; } = "#5C3B22";
    public string Gear { get; set; } = "#947B4C";
    public string Oil { get; set; } = "#E05A4F";
}
