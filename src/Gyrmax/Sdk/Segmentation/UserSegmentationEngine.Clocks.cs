using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Mirabon.Segmentation;

// The install date comes from the game clock (with its debug offset), the day count from the device clock.
public static partial class UserSegmentationEngine
{
    private static DateTime DeviceUtcNow() => WallClock.UtcNow;

    private static DateTime GameClockUtcNow() => CustomDateTime.UtcNow;

    private static string DataFolder() => Application.PersistentDataPath;
}
