using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Records where the shop was opened from; bound to the control that opens it.</summary>
public sealed class SetShopOrigin : InjectableBehaviour
{
    [Inject]
    private ShopModel _shopModel = null!;

    public ShopOrigin shopOrigin;

    public void SetOrigin() => _shopModel.Origin = shopOrigin;
}
