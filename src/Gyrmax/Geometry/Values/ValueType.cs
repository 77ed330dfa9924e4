namespace Zentrib.ScriptableMesh.Runtime.Providers;

/// <summary>Which of its three values a provider answers.</summary>
public enum ValueType
{
    Constant = 0,
    Seeded = 1,
    Overriden = 2,
}
