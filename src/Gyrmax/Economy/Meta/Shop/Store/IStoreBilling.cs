namespace Zentrib.Orvo.Runtime;

/// <summary>The platform's store billing service: services start-up and the store controller.</summary>
public interface IStoreBilling
{
    Task InitializeServicesAsync(string environment);

    IStoreController GetStoreController();
}
