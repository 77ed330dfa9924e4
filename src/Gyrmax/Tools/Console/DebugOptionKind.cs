namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>How the debug console shows and edits one option.</summary>
public enum DebugOptionKind
{
    Button,
    Whole,
    Fraction,
    Switch,
    Text,
}
