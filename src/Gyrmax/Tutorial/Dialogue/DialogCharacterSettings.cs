using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The cast of the tutorial dialogues; characters and moods match by id (the cast may be loaded apart from the tutorials).</summary>
[ContentType]
public sealed class DialogCharacterSettings : SettingsAsset
{
    public List<CharacterInfo> _charactersInfo = [];

    public CharacterInfo? GetCharacterInfo(DynamicEnum character) => _charactersInfo.Find(c => c.character.Id == character.Id);

    /// <summary>Whether <paramref name="character"/> is the most prominent one (the first among equals); false for an empty cast.</summary>
    public bool IsLeftSide(DynamicEnum character)
    {
        CharacterInfo? top = null;
        foreach (var info in _charactersInfo)
        {
            if (top is null || info.priority > top.priority)
            {
                top = info;
            }
        }
        return top is not null && top.character.Id == character.Id;
    }
}
