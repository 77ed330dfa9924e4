namespace Zentrib.Orvo.Runtime;

/// <summary>Where a popup view is in its show and hide animations.</summary>
public enum PopupState
{
    Opening = 0,
    Open = 1,
    Closing = 2,
    Closed = 3,
}
