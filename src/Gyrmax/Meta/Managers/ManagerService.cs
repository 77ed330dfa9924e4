using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Loads and writes the roster under "ManagerData".</summary>
[Singleton]
public sealed class ManagerService : SaveService<ManagerData>
{
    [Inject] private ManagerModel _model = null!;

    public override string SaveKey => "ManagerData";

    /// <summary>Writes the model's record through (while saving is enabled).</summary>
    public void Save() => SaveData(GetDataFromModel());

    protected override void SetDataToModel(ManagerData data)
    {
        data.roster ??= new PlayerRosterData();
        _model.SetData(data);
    }

    protected override ManagerData GetDataFromModel() => _model.Data ?? GetDefaultData();

    protected override ManagerData GetDefaultData() => new();
}
