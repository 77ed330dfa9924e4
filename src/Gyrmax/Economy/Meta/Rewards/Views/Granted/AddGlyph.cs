/*
 * Feeds the reward's glyph to the inherited Process, which joins it to the amount text.
 */
namespace Zentrib.Orvo.Runtime;

/// <summary>Adds the reward's glyph.</summary>
public sealed class AddGlyph : AAmountOptions
{
    public override string GetString(ARewardData reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return reward.GetGlyph();
    }
}
