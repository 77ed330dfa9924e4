/*
 * Accepts a press only where the top object is a pickup, then hands the tapped cell to the level
 * service.
 */
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Collects a pickup on a tap.</summary>
public sealed class PickupTapController : BoardTapController
{
    protected override bool AcceptsPress(LevelData data, Vector2Int cell) => data.GetTop(cell).type == TopType.Pickup;

    protected override void OnTap(LevelData data, Vector2Int cell) => LevelService.TryCollectPickup(cell);
}
