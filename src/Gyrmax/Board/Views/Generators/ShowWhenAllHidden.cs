using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>Shows one object exactly while every watched object is hidden (a fallback hint in a panel).</summary>
public sealed class ShowWhenAllHidden : Behaviour
{
    public IReadOnlyList<SceneObject> Watched { get; set; } = [];

    public SceneObject? Shown { get; set; }

    protected override void LateUpdate()
    {
        if (Shown is null)
        {
            return;
        }

        bool anyShown = false;
        foreach (SceneObject watched in Watched)
        {
            anyShown |= watched.ActiveSelf;
        }

        if (Shown.ActiveSelf == anyShown)
        {
            Shown.SetActive(!anyShown);
        }
    }
}
