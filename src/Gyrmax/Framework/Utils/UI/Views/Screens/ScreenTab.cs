using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>One primary screen as the footer shows it: its id, its icon and its caption's text key.</summary>
/// <param name="CreateScreen">Adds the page's screen component with its id set before it wakes; a plain <see cref="PrimaryScreen"/> when null.</param>
public readonly record struct ScreenTab(DynamicEnum Screen, string Icon, string CaptionKey, Func<SceneObject, DynamicEnum, PrimaryScreen>? CreateScreen = null);
