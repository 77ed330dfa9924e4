namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>The pre-build validation steps that run.</summary>
[Flags]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "The name the build tools know it by.")]
public enum BuildSecurityFlag
{
    None = 0,

    /// <summary>Look for missing object references in settings assets.</summary>
    CheckSettingsAssetReferences = 1,

    /// <summary>Look for missing object references in the components of the build's scenes.</summary>
    CheckSceneComponentReferences = 2,

    RunTests = 4,
    All = 7,
}
