/*
 * Pushes the selected generator's cell and state into the panel, once on showing and then on each
 * update while displayed.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>The upgrade popup of the selected generator: its panel follows the generator while the popup shows.</summary>
public sealed class GeneratorUpgradePopup : Popup
{
    [Inject] private ContextModel _contextModel = null!;
    [Inject] private LevelModel _levelModel = null!;

    public GeneratorUiView? Panel { get; set; }

    protected override void ShowInternal()
    {
        base.ShowInternal();
        Refresh();
    }

    protected override void Update()
    {
        if (IsDisplayed)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        // Without a selection the panel keeps its last contents.
        if (Panel is null || _contextModel.SelectedGenerator is not { } cell)
        {
            return;
        }

        LevelData data = _levelModel.Data;
        // Position goes first: SetData looks up its snapshot by the stored position, so the
        // reverse order would show the previous cell's generator.
        Panel.SetPosition(cell);
        Panel.SetData(data.IsInBounds(cell) ? data.GetState<GridGeneratorState>(data.GetFloor(cell).id) : null);
    }
}
