namespace Quorlin.Mirabon.Vendor;

/// <summary>Outcome of the vendor's dependency check.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 2,
    UnavailableUpdateRequired = 3,
    UnavailableOther = 4,
}
