using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// A presenter that keeps one UI widget per cell in a container rectangle, placed over a world point of the cell
/// every frame. A level change throws every widget away.
/// </summary>
public abstract class CellWidgetPresenter<TWidget> : BoardPresenter where TWidget : Component
{
    private readonly Dictionary<Vector2Int, TWidget> _widgets = [];
    private readonly List<Vector2Int> _deadPositions = [];

    [Inject] private CamerasModel _camerasModel = null!;

    /// <summary>The UI rectangle the widgets are placed in.</summary>
    public RectTransform? Container { get; set; }

    /// <summary>The live widgets by cell.</summary>
    protected Dictionary<Vector2Int, TWidget> Widgets => _widgets;

    protected override void OnCreated()
    {
        base.OnCreated();
        LevelModel.Changed.Subscribe(OnLevelChanged);
    }

    protected override void OnDestroy() => LevelModel.Changed.Unsubscribe(OnLevelChanged);

    protected override bool CanPresent() => Container is not null && _camerasModel.GameCamera is not null;

    /// <summary>Moves <paramref name="widget"/> over the world point <paramref name="anchor"/>.</summary>
    protected void PlaceOver(TWidget widget, System.Numerics.Vector3 anchor)
    {
        System.Numerics.Vector2 local = _camerasModel.WorldToUIPos(anchor, Container!);
        // Only a real move touches the rect: an unchanged one would still mark the canvas for a rebuild.
        Transform rect = widget.Transform;
        var position = new System.Numerics.Vector3(local, rect.LocalPosition.Z);
        if (rect.LocalPosition != position)
        {
            rect.LocalPosition = position;
        }
    }

    /// <summary>Destroys the widgets of the cells <paramref name="keep"/> turns down.</summary>
    protected void DropWidgets(LevelData data, Func<LevelData, Vector2Int, bool> keep)
    {
        foreach (KeyValuePair<Vector2Int, TWidget> entry in _widgets)
        {
            if (!data.IsInBounds(entry.Key) || !keep(data, entry.Key))
            {
                SceneObject.Destroy(entry.Value.SceneObject);
                _deadPositions.Add(entry.Key);
            }
        }

        RemoveDead(_widgets, _deadPositions);
    }

    /// <summary>Called after a level change has destroyed every widget.</summary>
    protected virtual void OnWidgetsCleared()
    {
    }

    private void OnLevelChanged()
    {
        foreach (TWidget widget in _widgets.Values)
        {
            SceneObject.Destroy(widget.SceneObject);
        }

        _widgets.Clear();
        _deadPositions.Clear();
        OnWidgetsCleared();
    }
}
