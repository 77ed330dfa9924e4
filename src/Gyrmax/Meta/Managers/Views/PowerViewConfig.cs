namespace Quorlin.Gyrmax;

/// <summary>How a power type reads: its name and description keys and its icon.</summary>
public struct PowerViewConfig
{
    public PowerType powerType;
    public string nameKey;
    public string descriptionKey;
    public string icon;
}
