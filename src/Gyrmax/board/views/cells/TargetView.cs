using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>A target socket: it turns under a powered cog, and the level is complete when every target does.</summary>
public sealed class TargetView : CellObjectView, IProgress, IHighlight
{
    private readonly List<IProgress> _progressComponents = [];
    private readonly List<IHighlight> _highlightComponents = [];

    /// <summary>Parent of the parts that turn.</summary>
    public Transform? AnimationRoot { get; set; }

    public void SetProgress(float progress, int baseNTeeth, float direction)
    {
        foreach (IProgress component in _progressComponents)
        {
            component.SetProgress(progress, baseNTeeth, direction);
        }
    }

    public void SetHighlighted(bool highlighted)
    {
        foreach (IHighlight component in _highlightComponents)
        {
            component.SetHighlighted(highlighted);
        }
    }

    protected override void Awake()
    {
        AnimationRoot?.SceneObject.GetComponentsInChildren(true, _progressComponents);
        SceneObject.GetComponentsInChildren(true, _highlightComponents);
        _highlightComponents.Remove(this);
        SetHighlighted(false);
    }
}
