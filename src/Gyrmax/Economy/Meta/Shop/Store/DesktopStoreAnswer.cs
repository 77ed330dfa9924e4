namespace Zentrib.Orvo.Runtime;

/// <summary>What the desktop store's confirm step answers to a purchase.</summary>
public enum DesktopStoreAnswer
{
    /// <summary>The player pays: the order becomes pending.</summary>
    Approve = 0,

    /// <summary>The player cancels: a failed order.</summary>
    Cancel = 1,

    /// <summary>The payment is declined: a failed order.</summary>
    Fail = 2,

    /// <summary>Nothing comes back (the purchase times out).</summary>
    NoAnswer = 3,
}
