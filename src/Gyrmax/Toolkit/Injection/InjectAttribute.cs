namespace Zentrib.WembriTools.Runtime.Injection;

/// <summary>Marks a non-public instance field that the injector fills with a shared object.</summary>
/// <remarks>Public fields carrying the marker are ignored: injected state stays private to its owner.</remarks>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class InjectAttribute : Attribute;
