namespace Quorlin.Gyrmax;

/// <summary>A cell view whose highlight is shown by the highlight parts among its children.</summary>
public abstract class HighlightableCellView : CellObjectView, IHighlight
{
    private readonly List<IHighlight> _highlightComponents = [];

    public void SetHighlighted(bool highlighted)
    {
        foreach (IHighlight component in _highlightComponents)
        {
            component.SetHighlighted(highlighted);
        }
    }

    /// <summary>Finds the highlight parts below the view (the view itself left out, so it never calls itself).</summary>
    protected void CollectHighlightParts()
    {
        SceneObject.GetComponentsInChildren(true, _highlightComponents);
        _highlightComponents.Remove(this);
    }
}
