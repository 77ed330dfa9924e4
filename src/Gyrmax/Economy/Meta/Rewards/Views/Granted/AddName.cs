/*
 * Uses the reward's name as a localization key; the inherited Process joins the result to the
 * amount text.
 */
namespace Zentrib.Orvo.Runtime;

/// <summary>Adds the reward's name, localized.</summary>
public sealed class AddName : AAmountOptions
{
    public override string GetString(ARewardData reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return Localization.Current.GetString(reward.GetName());
    }
}
