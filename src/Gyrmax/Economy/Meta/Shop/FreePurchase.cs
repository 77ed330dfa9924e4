/*
 * Succeeds at once with a completed task, whatever the element, and needs no service.
 */
namespace Zentrib.Orvo.Runtime;

/// <summary>Costs nothing.</summary>
[ContentType]
public sealed class FreePurchase : APurchase
{
    public override Task<bool> Execute(ShopElementData element) => Task.FromResult(true);

    public override string GetPriceDescription(ShopElementData element) => "Free";
}
