namespace Zentrib.Orvo.Runtime;

/// <summary>How a popup request joins what is open.</summary>
public enum AddStrategy
{
    /// <summary>Opens over whatever is open.</summary>
    Top = 0,

    /// <summary>Closes everything, then opens.</summary>
    CloseOther = 1,

    /// <summary>Opens only when nothing is open; waits in the queue otherwise.</summary>
    Queue = 2,
}
