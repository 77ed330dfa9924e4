using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A character's portrait for one mood, by the name of a procedural portrait.</summary>
public sealed class CharacterFeelingInfo
{
    public DynamicEnum feeling;

    public string sprite = "";
}
