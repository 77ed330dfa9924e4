namespace Quorlin.Mirabon.Vendor;

/// <summary>Where the ad-mediation SDK places a banner.</summary>
public enum MediationBannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    BottomLeft = 3,
    BottomCenter = 4,
    BottomRight = 5,
}
