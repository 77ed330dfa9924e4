namespace Zentrib.Orvo.Runtime;

/// <summary>Adds a fixed text (such as "x").</summary>
public sealed class AddString : AAmountOptions
{
    public string value = "";

    public override string GetString(ARewardData reward) => value;
}
