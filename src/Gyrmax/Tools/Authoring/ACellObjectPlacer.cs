using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// Follows a <see cref="GridLevelEditor"/> and rebuilds scene objects from one painted layer whenever the grid changes.
/// </summary>
/// <remarks>It reacts to changes of either layer; it listens while enabled.</remarks>
public abstract class ACellObjectPlacer : Behaviour
{
    private GridLevelEditor? _gridLevelEditor;
    private Transform? _placementParent;
    private GridLevelEditor? _subscribedEditor;

    /// <summary>The layer whose painting becomes objects.</summary>
    public PaintLayer Layer { get; set; } = PaintLayer.Top;

    /// <summary>The editor followed.</summary>
    public GridLevelEditor? GridLevelEditor => _gridLevelEditor;

    /// <summary>The editor whose events are listened to now.</summary>
    protected GridLevelEditor? SubscribedEditor => _subscribedEditor;

    /// <summary>Parent of the placed objects: the set parent, else the placer's own transform.</summary>
    public Transform PlacementParent
    {
        get => _placementParent ?? Transform;
        set => _placementParent = value;
    }

    /// <summary>The placement parent, or null for a placer on no object and without a set parent (a bake in memory).</summary>
    protected Transform? PlacementParentOrNull => _placementParent ?? (IsAlive(this) ? Transform : null);

    /// <summary>Follows another editor, moving the subscription when the placer listens already or is enabled.</summary>
    public void SetGridLevelEditor(GridLevelEditor? editor)
    {
        _gridLevelEditor = editor;
        // A disabled placer subscribes in its enable hook; subscribing here too would double its handlers.
        if (_subscribedEditor != _gridLevelEditor && (_subscribedEditor != null || IsActiveAndEnabled))
        {
            UnsubscribeFrom(_subscribedEditor);
            SubscribeTo(_gridLevelEditor);
        }
    }

    protected override void OnEnable() => SubscribeTo(_gridLevelEditor);

    protected override void OnDisable() => UnsubscribeFrom(_subscribedEditor);

    /// <summary>Places the object of one painted cell.</summary>
    protected abstract void OnPlace(ACell cell, DynamicEnum cellKind);

    /// <summary>Forgets the placed objects.</summary>
    protected abstract void OnClear();

    /// <summary>Some cells changed; a full refresh by default.</summary>
    protected virtual void OnCellsPainted(IReadOnlyList<int> changedCells) => Refresh();

    public virtual void SubscribeTo(GridLevelEditor? editor)
    {
        if (editor == null)
        {
            return;
        }

        editor.OnGridChanged += HandleGridChanged;
        editor.OnCellsPainted += HandleCellsPainted;
        _subscribedEditor = editor;
    }

    public virtual void UnsubscribeFrom(GridLevelEditor? editor)
    {
        if (editor == null)
        {
            return;
        }

        editor.OnGridChanged -= HandleGridChanged;
        editor.OnCellsPainted -= HandleCellsPainted;
        if (_subscribedEditor == editor)
        {
            _subscribedEditor = null;
        }
    }

    /// <summary>Clears and places every cell of the layer whose palette index lies inside the palette.</summary>
    public void Refresh()
    {
        GridLevelEditor? editor = _gridLevelEditor;
        if (editor?.CellProvider is not ACellProvider provider)
        {
            return;
        }

        OnClear();
        editor.SyncCellCount();
        GridLevelEditor.CellTypeDefinition[] palette = editor.GetTypeDefinitions(Layer);
        for (int i = 0; i < provider.NCell; i++)
        {
            ACell cell = provider.GetCellAtIndex(i);
            int index = editor.GetType(Layer, i);
            if (index >= 0 && index < palette.Length)
            {
                OnPlace(cell, palette[index].id);
            }
        }
    }

    /// <summary>Destroys every child of the placement parent, last first, then clears.</summary>
    public void ClearAll()
    {
        Transform parent = PlacementParent;
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(parent.GetChild(i).SceneObject);
        }

        OnClear();
    }

    private void HandleGridChanged(PaintLayer layer) => Refresh();

    private void HandleCellsPainted(PaintLayer layer, IReadOnlyList<int> cells) => OnCellsPainted(cells);
}
