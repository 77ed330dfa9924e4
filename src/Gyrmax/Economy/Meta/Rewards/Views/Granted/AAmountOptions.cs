namespace Zentrib.Orvo.Runtime;

/// <summary>One decoration of a reward's amount text (a glyph, a word, the reward's name).</summary>
public abstract class AAmountOptions
{
    public AmountOptionPosition Position;

    /// <summary>The text this decoration inserts.</summary>
    public abstract string GetString(ARewardData reward);

    /// <summary>Inserts the decoration at the start (prefix) or the end (suffix) of <paramref name="text"/>.</summary>
    public string Process(string text, ARewardData reward)
    {
        ArgumentNullException.ThrowIfNull(text);
        string part = GetString(reward);
        return Position == AmountOptionPosition.Prefix ? part + text : text + part;
    }
}
