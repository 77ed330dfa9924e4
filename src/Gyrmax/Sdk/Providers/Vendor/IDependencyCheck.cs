namespace Quorlin.Mirabon.Vendor;

/// <summary>The analytics and remote-configuration vendor's check-and-fix of its native dependencies.</summary>
public interface IDependencyCheck
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
