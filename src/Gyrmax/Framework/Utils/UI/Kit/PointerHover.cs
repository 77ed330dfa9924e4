using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Events;

namespace Zentrib.Orvo.Runtime;

/// <summary>What UI graphic the pointer is over this frame: one raycast per frame, shared by every button.</summary>
public static class PointerHover
{
    private static int _frame = -1;
    private static Graphic? _hit;

    /// <summary>The top graphic under the pointer, or null.</summary>
    public static Graphic? Hit
    {
        get
        {
            if (_frame != GameTime.FrameCount)
            {
                _frame = GameTime.FrameCount;
                _hit = EventSystem.Raycast(Input.PointerPosition);
            }
            return _hit;
        }
    }

    /// <summary>Forgets this frame's answer (a new host counts frames from the start again).</summary>
    internal static void Reset()
    {
        _frame = -1;
        _hit = null;
    }

    /// <summary>Whether the pointer is over <paramref name="obj"/> or something inside it.</summary>
    public static bool IsOver(SceneObject obj)
    {
        for (var t = Hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == obj)
            {
                return true;
            }
        }
        return false;
    }
}
