using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Events;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Whether a screen point is over UI, for the board's press handling.</summary>
/// <remarks>One shared result list, cleared at each call: main thread only, not re-entrant.</remarks>
public static class ScreenPointUIBlocker
{
    [KeptAcrossHosts]
    private static readonly List<Graphic> Results = [];

    /// <summary>True at the first UI graphic under the point that <paramref name="linked"/> does not accept (any, without one).</summary>
    public static bool IsScreenPointBlockedByUI(Vector2 screenPoint, Func<SceneObject, bool>? linked = null)
    {
        Results.Clear();
        EventSystem.RaycastAll(screenPoint, Results);
        foreach (var hit in Results)
        {
            if (linked is null || !linked(hit.SceneObject))
            {
                Results.Clear();
                return true;
            }
        }
        Results.Clear();
        return false;
    }
}
