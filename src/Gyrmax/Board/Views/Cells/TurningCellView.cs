using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>A highlightable cell view whose turning parts, below one root, follow the progress it is given.</summary>
public abstract class TurningCellView : HighlightableCellView, IProgress
{
    private readonly List<IProgress> _progressComponents = [];

    public void SetProgress(float progress, int baseNTeeth, float direction)
    {
        foreach (IProgress component in _progressComponents)
        {
            component.SetProgress(progress, baseNTeeth, direction);
        }
    }

    /// <summary>Finds the turning parts below <paramref name="turningRoot"/> (none without one) and the highlight parts.</summary>
    protected void CollectParts(Transform? turningRoot)
    {
        turningRoot?.SceneObject.GetComponentsInChildren(true, _progressComponents);
        CollectHighlightParts();
    }
}
