namespace Zentrib.ScriptableMesh.Runtime.Settings;

/// <summary>The index width a definition asks for when it is built into an engine mesh.</summary>
public enum IndexFormat
{
    Bits16 = 0,
    Bits32 = 1,
}
