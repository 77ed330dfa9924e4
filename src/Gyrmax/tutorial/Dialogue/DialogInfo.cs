using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A plain dialog line: who says it, in which mood, and the text.</summary>
public readonly record struct DialogInfo(DynamicEnum character, DynamicEnum feeling, string dialog);
