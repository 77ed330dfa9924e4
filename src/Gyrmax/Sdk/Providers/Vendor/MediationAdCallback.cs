namespace Quorlin.Mirabon.Vendor;

/// <summary>Listener of one ad event of the ad-mediation SDK.</summary>
public delegate void MediationAdCallback(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo);
