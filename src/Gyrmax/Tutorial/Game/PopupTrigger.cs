using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Passes while one of the listed popups (any popup when none is listed) is open, or while none is when <see cref="isOpen"/> is false.</summary>
[ContentType]
public sealed class PopupTrigger : ACondition
{
    [Inject] private PopupModel _popupModel = null!;

    public bool isOpen = true;

    public DynamicEnum[]? popups = [];

    public override bool CheckValue()
    {
        bool open;
        if (popups is { Length: > 0 })
        {
            open = false;
            foreach (DynamicEnum popup in popups)
            {
                if (_popupModel.IsPopupOpened(popup.Id))
                {
                    open = true;
                    break;
                }
            }
        }
        else
        {
            open = _popupModel.IsPopupOpen;
        }

        return open == isOpen;
    }
}
