namespace Zentrib.Orvo.Runtime;

/// <summary>Which bars of the UI shell are shown.</summary>
[Flags]
public enum UIState
{
    None = 0,
    Footer = 1,
    Header = 2,
}
