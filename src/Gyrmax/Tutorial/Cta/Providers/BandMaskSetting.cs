using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A shared BandMaskData.</summary>
[ContentType]
public sealed class BandMaskSetting : FieldSetting<BandMaskData>;
