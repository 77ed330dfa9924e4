/*
 * Supplies the engine's device time, game time and data folder; both clocks read WallClock.UtcNow.
 */
using Gyrmax.Engine;

namespace Quorlin.Mirabon.Segmentation;

public static partial class UserSegmentationEngine
{
    private static DateTime DeviceUtcNow() => WallClock.UtcNow;

    private static DateTime GameClockUtcNow() => WallClock.UtcNow;

    private static string DataFolder() => Application.PersistentDataPath;
}
