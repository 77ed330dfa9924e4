using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Opens a boxed cog on a tap, unless the box is still arriving.</summary>
public sealed class BoxedCogTapController : BoardTapController
{
    protected override bool AcceptsPress(LevelData data, Vector2Int cell) =>
        data.GetTop(cell).type == TopType.BoxedCog &&
        (LevelModel.View is not LevelView view || !view.TryGetView(cell, out BoxedCogView? box) || box!.IsInteractable);

    protected override void OnTap(LevelData data, Vector2Int cell) => LevelService.TryOpenBoxedCog(cell);
}
