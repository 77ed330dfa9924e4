using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Zentrib.Orvo.Runtime;

/// <summary>Holds the user record and answers membership questions about it.</summary>
[Singleton]
public sealed class UserModel
{
    public Signal Changed { get; } = new();

    /// <summary>The live record; null until the user service has loaded it.</summary>
    public UserData? Data { get; private set; }

    /// <summary>Replaces the record without any event.</summary>
    public void SetData(UserData? data) => Data = data;

    public bool HasUnlockedSystem(int systemId) => Data?.UnlockedSystems.Contains(systemId) ?? false;

    public bool HasFinishedTutorial(int tutorialId) => Data?.FinishedTutorials.Contains(tutorialId) ?? false;

    public bool HasPurchasedItem(string sku) => sku is not null && (Data?.PurchasedItems.Contains(sku) ?? false);

    public void DispatchChanged() => Changed.Fire();
}
