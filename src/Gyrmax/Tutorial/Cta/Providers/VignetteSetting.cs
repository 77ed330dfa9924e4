using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A shared VignetteData.</summary>
[ContentType]
public sealed class VignetteSetting : FieldSetting<VignetteData>;
