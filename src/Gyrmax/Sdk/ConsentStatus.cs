namespace Quorlin.Mirabon;

/// <summary>The answer of the privacy-consent request.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    Obtained = 1,
    Denied = 2,
    NotRequired = 3,
}
