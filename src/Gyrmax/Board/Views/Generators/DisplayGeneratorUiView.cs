/*
 * Each frame, scans the floor cells in index order and hands the first generator whose state
 * matches Type to the panel.
 */
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Feeds a generator panel with the first generator socket of one kind, each frame.</summary>
public sealed class DisplayGeneratorUiView : InjectableBehaviour
{
    [Inject] private LevelModel _levelModel = null!;

    public GeneratorUiView? View { get; set; }

    /// <summary>The kind shown.</summary>
    public DynamicEnum Type { get; set; }

    public void SetGenerator(DynamicEnum type) => Type = type;

    protected override void Update()
    {
        if (View is null)
        {
            return;
        }

        LevelData data = _levelModel.Data;
        for (int i = 0; i < data.Count; i++)
        {
            FloorCell floor = data.floor[i];
            // If two generators share the kind, the lower index wins. With no match the loop ends
            // without touching the panel, which keeps its last position and data.
            if (LevelService.IsGeneratorType((int)floor.type) && data.GetState<GridGeneratorState>(floor.id) is { } state && state.type.Id == Type.Id)
            {
                View.SetPosition(data.PositionOf(i));
                View.SetData(state);
                return;
            }
        }
    }
}
