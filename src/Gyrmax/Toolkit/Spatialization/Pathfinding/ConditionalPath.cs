namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>Whether the search may step from <paramref name="start"/> to its neighbour <paramref name="end"/>.</summary>
public delegate bool ConditionalPath(ACell start, ACell end);
