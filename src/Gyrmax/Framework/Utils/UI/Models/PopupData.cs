namespace Zentrib.Orvo.Runtime;

/// <summary>A popup request; two requests are equal when their popup ids are.</summary>
public struct PopupData : IEquatable<PopupData>
{
    /// <summary>Run when the popup is closed through the service.</summary>
    public Action? onClose;

    /// <summary>The popup's id.</summary>
    public int popup;

    public AddStrategy addStrategy;

    /// <summary>Shown without the dimming backdrop.</summary>
    public bool noModal;

    /// <summary>Seconds of scaled time waited, with clicks blocked, when the request leaves the queue.</summary>
    public float delay;

    public PopupData(int popup, AddStrategy addStrategy = AddStrategy.Top, bool noModal = false, float delay = 0f,
        Action? onClose = null)
    {
        this.popup = popup;
        this.addStrategy = addStrategy;
        this.noModal = noModal;
        this.delay = delay;
        this.onClose = onClose;
    }

    public readonly bool Equals(PopupData other) => popup == other.popup;

    public override readonly bool Equals(object? obj) => obj is PopupData other && Equals(other);

    public override readonly int GetHashCode() => popup;

    public override readonly string ToString() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Popup: {0}, AddStrategy: {1}, NoModal: {2}", popup, addStrategy, noModal);

    public static bool operator ==(PopupData left, PopupData right) => left.Equals(right);

    public static bool operator !=(PopupData left, PopupData right) => !left.Equals(right);
}
