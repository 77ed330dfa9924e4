namespace Zentrib.WembriTools.Runtime.Injection;

/// <summary>A shared object could not be created for an injected field, or the injection graph has a cycle.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException()
    {
    }

    public InjectionException(string message)
        : base(message)
    {
    }

    public InjectionException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>Set once the message names the owner and field whose injection failed.</summary>
    internal bool NamesField { get; init; }
}
