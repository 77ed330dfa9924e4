using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A plain dialog line: who says it, in which mood, and the text.</summary>
public readonly struct DialogInfo(DynamicEnum character, DynamicEnum feeling, string dialog)
{
    public DynamicEnum Character { get; } = character;

    public DynamicEnum Feeling { get; } = feeling;

    public string Dialog { get; } = dialog;
}
