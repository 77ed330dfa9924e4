using Gyrmax.Engine;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Segmentation;

/// <summary>
/// Sorts the player into one segment per app start from the segment table and the saved counters
/// (install date, rewarded ads, purchases, experience marks).
/// </summary>
/// <remarks>Main thread only. Before <see cref="Load"/> every update is ignored and every getter answers its empty value.</remarks>
public static partial class UserSegmentationEngine
{
    public const string SaveFileName = "mirabon_user_segmentation.json";

    private static UserSegmentationData? _data;
    private static UserSegmentationRow? _resolvedRow;

    /// <summary>The desktop is neither of the two phone players.</summary>
    public static string CurrentPlatform => "Editor";

    public static string SavePath => Path.Combine(DataFolder(), SaveFileName);

    /// <summary>The loaded counters; null before <see cref="Load"/>.</summary>
    public static UserSegmentationData? Data => _data;

    public static UserSegmentationRow? ResolvedRow => _resolvedRow;

    public static void Load(UserSegmentationSettings? settings, string gameId)
    {
        _data = ReadSave() ?? new UserSegmentationData();
        if (_data.installDateUtc == DateTime.MinValue)
            _data.installDateUtc = GameClockUtcNow();
        Resolve(settings, gameId);
        Save();
    }

    public static void OnRewardedWatched()
    {
        if (_data == null)
            return;
        _data.xpAtLastRewarded = _data.currentXP;
        _data.nRewardedWatched++;
        Save();
    }

    public static void OnPurchase(int amountCents)
    {
        if (_data == null)
            return;
        _data.nPurchase++;
        _data.xpAtLastIAP = _data.currentXP;
        _data.revenueEverCents += amountCents;
        Save();
    }

    public static void OnXPChanged(int xp)
    {
        if (_data != null)
            _data.currentXP = xp;
    }

    /// <summary>Fresh counters, no resolved row, and no save file.</summary>
    public static void Reset()
    {
        _data = new UserSegmentationData();
        _resolvedRow = null;
        try
        {
            if (File.Exists(SavePath))
                File.Delete(SavePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[UserSegmentationEngine] Failed to delete the save file: " + e.Message);
        }
    }

    public static string GetSegmentName() => _resolvedRow?.segmentName ?? "";

    public static float GetCapping(int id) => Lookup(_resolvedRow?.cappings, id);

    public static float GetMultiplier(int id) => Lookup(_resolvedRow?.multipliers, id);

    public static string[] GetRewardedOffers() => _resolvedRow?.rewardedPlacements ?? [];

    public static string[] GetProductOffers() => _resolvedRow?.productOffers ?? [];

    public static float Lookup(IdFloatPair[]? pairs, int id)
    {
        if (pairs == null)
            return 0f;
        foreach (var pair in pairs)
        {
            if (pair.id == id)
                return pair.value;
        }
        return 0f;
    }

    /// <summary>Forgets the loaded counters and the row without touching the file, as a new app run would.</summary>
    internal static void Unload()
    {
        _data = null;
        _resolvedRow = null;
    }

    private const string LoadFailedWarning = "[UserSegmentationEngine] Failed to load save file, resetting: ";

    private static UserSegmentationData? ReadSave()
    {
        try
        {
            // The counters hold the player's purchases: a damaged file is kept aside before fresh counters replace it.
            return SaveRecordReader.ReadFile(SavePath, null, () => new UserSegmentationData(), nameof(UserSegmentationEngine),
                unreadableWarning: LoadFailedWarning).Record;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LoadFailedWarning + e.Message);
            return null;
        }
    }

    private static void Save()
    {
        if (_data == null)
            return;
        try
        {
            var path = SavePath;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Written beside the target and moved over it, so a crash never leaves half a file.
            AtomicFile.Write(path, JsonConvert.SerializeObject(_data));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[UserSegmentationEngine] Failed to save: " + e.Message);
        }
    }
}
