namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>A generic mask data base kept for authored data; it adds nothing.</summary>
#pragma warning disable CA1812, S2326 // Kept for authored data.
public abstract class MaskData<T> : AMaskData;
#pragma warning restore CA1812, S2326
