namespace Zentrib.Orvo.Runtime;

/// <summary>The default application configuration and the A/B-tested variants.</summary>
[ContentType]
public sealed class ABTestSettings : SettingsAsset
{
    public AppConfig defaultConfig;

    public AppConfig[]? configs;

    /// <summary>
    /// The configuration for a variant: the last configuration with that id (exact, case-sensitive),
    /// its missing settings filled from the earlier matches, then from the default configuration.
    /// </summary>
    /// <remarks>No configurations or no variant id: the default configuration as it is.</remarks>
    public AppConfig GetConfig(string? testId, string? variantId)
    {
        _ = testId;
        if (configs is null || configs.Length == 0 || string.IsNullOrEmpty(variantId))
        {
            return defaultConfig;
        }

        var result = new AppConfig();
        foreach (var config in configs)
        {
            if (string.Equals(config.id, variantId, StringComparison.Ordinal))
            {
                result = config.FillMissingFrom(result);
            }
        }
        return result.FillMissingFrom(defaultConfig);
    }
}
