namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Puts a concrete class of the game on the content allow-list: authored files may name it in a
/// "$class" tag by its simple name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ContentTypeAttribute : Attribute;
