/*
 * Stores the level in private fields that JSON reads and writes, with get-only properties over
 * them. The properties are ignored by JSON so that the same values are not written twice. Setters
 * replace a null record or route with an empty one, but the cell provider may stay null until
 * Validate demands it.
 */
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>An authored level: the pristine record, its grid and its baked critical route.</summary>
[ContentType]
public partial class LevelAsset : SettingsAsset
{
    [JsonProperty("data")]
    private LevelData _data = new();
    [JsonProperty("cellProvider")]
    private GridCellProvider? _cellProvider;
    [JsonProperty("criticalPath")]
    private Vector2Int[] _criticalPath = [];
    [JsonProperty("criticalPathEdges")]
    private CriticalPathEdge[] _criticalPathEdges = [];

    /// <summary>
    /// Returns the asset's own record, so changing it changes the authored level.
    /// </summary>
    [JsonIgnore]
    public LevelData Data => _data;
    [JsonIgnore]
    public GridCellProvider? CellProvider => _cellProvider;
    [JsonIgnore]
    public Vector2Int[] CriticalPath => _criticalPath;
    [JsonIgnore]
    public CriticalPathEdge[] CriticalPathEdges => _criticalPathEdges;

    public void SetData(LevelData? data) => _data = data ?? new LevelData();
    public void SetCellProvider(GridCellProvider? provider) => _cellProvider = provider;
    public void SetCriticalPath(Vector2Int[]? route) => _criticalPath = route ?? [];
    public void SetCriticalPathEdges(CriticalPathEdge[]? edges) => _criticalPathEdges = edges ?? [];
}
