using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A shared SingleMaskData.</summary>
[ContentType]
public sealed class MaskSetting : FieldSetting<SingleMaskData>;
