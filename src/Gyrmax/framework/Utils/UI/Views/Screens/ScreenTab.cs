using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>One primary screen as the footer shows it: its id, its icon and its caption's text key.</summary>
public readonly record struct ScreenTab(DynamicEnum Screen, string Icon, string CaptionKey);
