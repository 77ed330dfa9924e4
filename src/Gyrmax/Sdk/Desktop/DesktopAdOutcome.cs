namespace Quorlin.Mirabon.Desktop;

/// <summary>How every desktop stand-in ad ends.</summary>
public enum DesktopAdOutcome
{
    /// <summary>Shown to the end; a rewarded ad pays its reward.</summary>
    Watched = 0,

    /// <summary>Shown and closed early; a rewarded ad pays nothing.</summary>
    Skipped = 1,

    /// <summary>Loaded but fails to display.</summary>
    Failed = 2,

    /// <summary>Never loads, so no ad is ever ready.</summary>
    NotReady = 3,
}
