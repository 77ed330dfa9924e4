/*
 * Edits the record held by UserModel in place: each change method alters one set and calls Save if
 * the set reports a difference. The overrides connect the inherited saving code to the model, and
 * PostSave fires UserModel.Changed, so a call that alters nothing notifies no one through this
 * path.
 */
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Loads and writes the user record; writes only when a set really changed.</summary>
[Singleton]
public sealed class UserService : SaveService<UserData>
{
    [Inject] private UserModel _userModel = null!;

    public override string SaveKey => "UserData";

    /// <summary>
    /// Edits and saves both go through here, so using them before loading throws instead of writing
    /// an empty record.
    /// </summary>
    private UserData Data => _userModel.Data ?? throw new InvalidOperationException("The user record is not loaded yet.");

    public void UnlockSystem(int systemId)
    {
        if (Data.UnlockedSystems.Add(systemId))
        {
            Save();
        }
    }

    public void SetTutorialFinished(int tutorialId, bool finished)
    {
        // Add and Remove return false when nothing changes, such as finishing a tutorial twice.
        var changed = finished ? Data.FinishedTutorials.Add(tutorialId) : Data.FinishedTutorials.Remove(tutorialId);
        if (changed)
        {
            Save();
        }
    }

    public void AddPurchasedItem(string sku)
    {
        if (Data.PurchasedItems.Add(sku))
        {
            Save();
        }
    }

    public void RemovePurchasedItem(string sku)
    {
        if (Data.PurchasedItems.Remove(sku))
        {
            Save();
        }
    }

    /// <summary>Writes the record (honours the save switch).</summary>
    public void Save() => SaveData(Data);

    /// <summary>Switches saving on (which writes at once) and writes the record.</summary>
    public new void ForceSave()
    {
        SetSaveEnabled(true);
        base.ForceSave();
    }

    protected override void SetDataToModel(UserData data) => _userModel.SetData(data);

    protected override UserData GetDataFromModel() => Data;

    protected override UserData GetDefaultData() => new();

    protected override void PostSave(UserData data) => _userModel.DispatchChanged();
}
