using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>The switches and exclusion lists of the pre-build validation (read by the build step, not by the game).</summary>
[ContentType]
public sealed class BuildSettings : SettingsAsset
{
    [JsonProperty("securityFlags")]
    private BuildSecurityFlag _securityFlags = BuildSecurityFlag.All;

    // The outside packages whose code the game does not change.
    [JsonProperty("excludedAssemblies")]
    private string[] _excludedAssemblies = ["Raylib-cs", "Newtonsoft.Json", "Cronos"];

    [JsonProperty("excludedSpecificItems")]
    private string[] _excludedSpecificItems = [];

    /// <summary>Which validation steps run.</summary>
    public BuildSecurityFlag SecurityFlags => _securityFlags;

    /// <summary>Module names (no extension) whose types the missing-reference checks skip.</summary>
    public IReadOnlyList<string> ExcludedAssemblies => _excludedAssemblies;

    /// <summary>Settings-asset or component paths the checks skip one by one.</summary>
    public IReadOnlyList<string> ExcludedSpecificItems => _excludedSpecificItems;
}
