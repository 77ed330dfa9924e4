namespace Zentrib.WembriTools.Runtime.Injection;

/// <summary>Marks a class whose one app-wide instance every injected field of that exact type receives.</summary>
/// <remarks>Not inherited: a subclass of a singleton is a singleton only when it carries the marker itself.</remarks>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class SingletonAttribute : Attribute;
