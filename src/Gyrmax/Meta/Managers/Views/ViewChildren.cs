using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>Clearing a container that is rebuilt: the old children stop showing at once and go at the end of the frame.</summary>
public static class ViewChildren
{
    public static void Clear(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        foreach (var child in parent.Children.ToList())
        {
            child.SceneObject.SetActive(false);
            SceneObject.Destroy(child.SceneObject);
        }
    }
}
