using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>How a shop item is paid.</summary>
public abstract class APurchase : InjectableClass
{
    /// <summary>Takes the payment; true when paid.</summary>
    public abstract Task<bool> Execute(ShopElementData element);

    public abstract string GetPriceDescription(ShopElementData element);
}
