using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A shared PrefabData.</summary>
[ContentType]
public sealed class CtaPrefabSettings : FieldSetting<PrefabData>;
