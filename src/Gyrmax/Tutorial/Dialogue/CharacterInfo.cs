using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>One character of the cast: who, how prominent, their name and their portraits.</summary>
public sealed class CharacterInfo
{
    public DynamicEnum character;

    public int priority;

    /// <summary>The localization key of the character's name.</summary>
    public string localizedName = "";

    public List<CharacterFeelingInfo> feelingSprites = [];

    public string Name => Injector.Instance.Get<Localization>().GetString(localizedName);
}
