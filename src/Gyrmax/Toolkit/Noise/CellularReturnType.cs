namespace Zentrib.WembriTools.Runtime.Noise;

/// <summary>What cellular noise answers for a point.</summary>
public enum CellularReturnType
{
    CellValue = 0,
    NoiseLookup = 1,
    Distance = 2,
    Distance2 = 3,
    Distance2Add = 4,
    Distance2Sub = 5,
    Distance2Mul = 6,
    Distance2Div = 7,
}
