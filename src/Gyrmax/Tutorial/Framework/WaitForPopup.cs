using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Passes when one of the listed popups is open (or closed, with <see cref="open"/> false).</summary>
[ContentType]
public sealed class WaitForPopup : ConditionFor<DynamicEnum>
{
    [Inject] private PopupModel _popupModel = null!;

    public bool open;

    public override bool CheckValue()
    {
        foreach (DynamicEnum popup in Values)
        {
            if (_popupModel.IsPopupOpened(popup.Id) == open)
            {
                return true;
            }
        }

        return false;
    }
}
