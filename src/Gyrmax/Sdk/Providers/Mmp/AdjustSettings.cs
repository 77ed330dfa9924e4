namespace Quorlin.Mirabon.Mmp;

/// <summary>Tokens of the attribution provider; client identifiers that ship with the app.</summary>
public sealed class AdjustSettings
{
    public string appToken = "";
    public string levelAchievedEventToken = "";
    public string customerSegmentEventToken = "";
}
