namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>How an end of a curved frustum is closed.</summary>
public enum ExtremityType
{
    /// <summary>The end stays open.</summary>
    None = 0,

    /// <summary>A flat fan around one centre vertex.</summary>
    Flat = 1,

    /// <summary>A hemispherical cap.</summary>
    Round = 2,
}
