using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>A shop category as the shop screen lists it: its id and its heading's text key.</summary>
public readonly record struct ShopCategoryTab(DynamicEnum Category, string TitleKey);
