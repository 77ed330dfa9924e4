using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>What one character of a painted layer stands for: a cell type and the kind and level of its object.</summary>
public sealed record LevelLegendEntry(char Symbol, PaintLayer Layer, int CellType, DynamicEnum Kind, int Level);
