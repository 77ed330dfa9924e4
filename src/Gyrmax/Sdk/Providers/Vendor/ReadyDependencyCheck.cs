namespace Quorlin.Mirabon.Vendor;

/// <summary>The desktop has no native vendor dependencies: the check answers available at once.</summary>
public sealed class ReadyDependencyCheck : IDependencyCheck
{
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
}
