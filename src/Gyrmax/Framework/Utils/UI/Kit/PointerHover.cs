using System.Numerics;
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
        ArgumentNullException.ThrowIfNull(obj);

        // The frame's raycast walks every canvas; the top graphic can only lie inside obj when one of obj's own
        // graphics takes the point, so a button away from the pointer answers without it.
        if (!MayTake(obj.Transform, Input.PointerPosition))
        {
            return false;
        }

        for (var t = Hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == obj)
            {
                return true;
            }
        }
        return false;
    }

    // Whether a graphic the raycast could return lies under node and holds the point (filters aside).
    private static bool MayTake(Transform node, Vector2 point)
    {
        SceneObject obj = node.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return false;
        }

        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true }
                && (node is not RectTransform rect || rect.ContainsWorldPoint(point)))
            {
                return true;
            }
        }

        IReadOnlyList<Transform> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (MayTake(children[i], point))
            {
                return true;
            }
        }

        return false;
    }
}
