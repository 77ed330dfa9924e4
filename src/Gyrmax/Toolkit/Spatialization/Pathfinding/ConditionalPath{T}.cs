namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>Typed form of <see cref="ConditionalPath"/>.</summary>
public delegate bool ConditionalPath<T>(Cell<T> start, Cell<T> end)
    where T : Cell<T>;
