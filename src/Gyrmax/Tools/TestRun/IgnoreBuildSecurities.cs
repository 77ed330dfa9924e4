namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>Marks a serialised field that the pre-build missing-reference checks skip.</summary>
[AttributeUsage(AttributeTargets.Field)]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1710", Justification = "The name the build tools know it by.")]
public sealed class IgnoreBuildSecurities : Attribute;
