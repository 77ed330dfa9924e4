/*
 * Selects the metric that ranks feature points by distance in cellular noise.
 */
namespace Zentrib.WembriTools.Runtime.Noise;

public enum CellularDistanceFunction
{
    Euclidean = 0,
    Manhattan = 1,
    Natural = 2,
}
