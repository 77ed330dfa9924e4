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

        // By index: a foreach over the read-only list would box its enumerator every frame.
        bool anyShown = false;
        for (int i = 0; i < Watched.Count; i++)
        {
            anyShown |= Watched[i].ActiveSelf;
        }

        if (Shown.ActiveSelf == anyShown)
        {
            Shown.SetActive(!anyShown);
        }
    }
}
