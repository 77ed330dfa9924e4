using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>The start screen and the two popup sentinels.</summary>
[ContentType]
public sealed class UISettings : SettingsAsset
{
    /// <summary>The screen on which the game is played.</summary>
    public DynamicEnum StartScreen { get; set; }

    /// <summary>Stands for every open popup; never opened itself.</summary>
    public DynamicEnum AllPopup { get; set; }

    /// <summary>Stands for the top popup; never opened itself.</summary>
    public DynamicEnum LastPopup { get; set; }

    public override void Validate(ContentValidation validation)
    {
        validation.Require(AllPopup.Id != LastPopup.Id, nameof(LastPopup), "must differ from AllPopup");
    }
}
