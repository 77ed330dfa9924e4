using System.Numerics;
using Gyrmax.Engine.Rendering;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The board's rule keeper and the owner of the level save ("LevelData"). Every topology change goes through
/// it and is committed in a fixed order: chains recomputed, record written, then the level model's signals.
/// </summary>
/// <remarks>Partial by concern: moves, pickups, spawning and loading here; generator and box rules beside them.</remarks>
[Singleton]
public partial class LevelService : SaveService<LevelData>
{
    /// <summary>Depth of the UI plane on which currency fly-outs start.</summary>
    public const float CurrencyGainCanvasPlaneDistance = 100f;

    [Inject] private LevelModel _levelModel = null!;
    [Inject] private MergeService _mergeService = null!;
    [Inject] private ChainService _chainService = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private RewardService _rewardService = null!;
    [Inject] private RewardModel _rewardModel = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    [Inject] private CamerasModel _camerasModel = null!;

    private bool _swapEnabled = true;
    private AGridPositionProvider?[]? _allowedGridTargetProviders;

    /// <summary>Mirrors the save switch of the base.</summary>
    public bool SaveEnabled { get; private set; } = true;

    /// <summary>Whether dropping a cog on a cog it cannot merge with swaps them.</summary>
    public bool SwapEnabled => _swapEnabled;

    public override string SaveKey => "LevelData";

    /// <summary>The current level's master settings (the user's board level in the levels table).</summary>
    public LevelMasterSettings CurrentLevelSettings => BoardSettings.Current(_gameSettings, _userModel);

    protected override void InitJsonSerializerSettings()
    {
        base.InitJsonSerializerSettings();
        AppendLevelConverters(JsonSerializerSettings, ResolveAuthoredEnum);
    }

    /// <summary>
    /// Adds the level store's converters after the four shared ones, in their fixed order; the last two only
    /// write the cell layers and the whole record faster, in the same form.
    /// </summary>
    public static void AppendLevelConverters(JsonSerializerSettings settings, Func<string, Zentrib.WembriTools.Runtime.DynamicEnumSettings?>? resolveAuthored)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.Converters.Add(new GridPositionDictionaryKeysConverter());
        settings.Converters.Add(new CellStateJsonConverter());
        settings.Converters.Add(new ARewardDataJsonConverter());
        settings.Converters.Add(new RewardBundleJsonConverter());
        settings.Converters.Add(new LevelDynamicEnumConverter(resolveAuthored));
        settings.Converters.Add(new CellArrayJsonConverter());
        settings.Converters.Add(new LevelDataJsonConverter());
    }

    public override void SetSaveEnabled(bool enabled)
    {
        SaveEnabled = enabled;
        base.SetSaveEnabled(enabled);
    }

    // Saved on every collection of the frame step; the running state may reach the file with the next write.
    protected override bool WritesAtFrameEnd => true;

    protected override LevelData GetDataFromModel() => _levelModel.Data;

    protected override LevelData GetDefaultData() => new();

    /// <summary>Writes the live record (honours the save switch).</summary>
    public void Save() => SaveData(_levelModel.Data);

    /// <summary>Tutorial switch.</summary>
    public void SetSwapEnabled(bool enabled) => _swapEnabled = enabled;

    /// <summary>Tutorial whitelist of cells that accept input; null or empty allows every cell.</summary>
    public void SetAllowedGridTargets(AGridPositionProvider?[]? providers) => _allowedGridTargetProviders = providers;

    /// <summary>True without a whitelist, or when one of its providers yields exactly this cell.</summary>
    public bool IsPositionAllowed(Vector2Int position)
    {
        if (_allowedGridTargetProviders == null || _allowedGridTargetProviders.Length == 0)
        {
            return true;
        }

        foreach (AGridPositionProvider? provider in _allowedGridTargetProviders)
        {
            if (provider != null && provider.GetGridPosition() == position)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The start of a currency fly-out: the world point seen by the game camera, in the UI's space (the canvas is
    /// screen space, so the UI plane at <see cref="CurrencyGainCanvasPlaneDistance"/> maps onto the screen point).
    /// Headless, with no camera to look through, the world point itself.
    /// </summary>
    public Vector3 GameWorldToCurrencyGainUIWorld(Vector3 worldPoint)
    {
        if (_camerasModel.GameCamera == null && Camera.Main == null)
        {
            return worldPoint;
        }

        return _camerasModel.GameWorldToUIWorld(worldPoint);
    }

    /// <summary>Chains, then the record: the commit of every accepted topology change.</summary>
    public void CommitTopologyChange()
    {
        _chainService.RecomputeChains();
        SaveData(_levelModel.Data);
    }

    /// <summary>The largest object id of the record's states (0 when none or all negative), plus one.</summary>
    public static int NextId(LevelData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        int max = 0;
        foreach (int id in record.states.Keys)
        {
            if (id > max)
            {
                max = id;
            }
        }

        return max + 1;
    }

    public static bool IsSocketType(int floorType) => floorType >= 1 && floorType <= 4;

    public static bool IsGeneratorType(int floorType) => floorType == 2 || floorType == 3;

    /// <summary>Positions of generator sockets in index order, read lazily.</summary>
    public static IEnumerable<Vector2Int> GetGeneratorSocketPositions(LevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Walk(data, static type => IsGeneratorType((int)type));
    }

    /// <summary>Positions of target sockets in index order, read lazily.</summary>
    public static IEnumerable<Vector2Int> GetTargetPositions(LevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Walk(data, static type => type == FloorType.Target);
    }

    private static IEnumerable<Vector2Int> Walk(LevelData data, Func<FloorType, bool> match)
    {
        for (int i = 0; i < data.floor.Length; i++)
        {
            if (match(data.floor[i].type))
            {
                yield return data.PositionOf(i);
            }
        }
    }
}
