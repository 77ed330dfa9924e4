using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

namespace Quorlin.Gyrmax;

/// <summary>The view of a boxed cog, with its two entrances: out of a generator's chimney, or up out of a gift tile.</summary>
public sealed class BoxedCogView : CellObjectView
{
    public float SpawnDurationIris { get; set; } = 0.35f;

    public float SpawnDurationChimney { get; set; } = 0.2f;

    public Ease SpawnEase { get; set; } = Ease.OutQuad;

    public float ChimneyArcHeight { get; set; } = 0.6f;

    public float IrisEmergeDepth { get; set; } = 0.4f;

    public float IrisEmergeHeight { get; set; } = 0.3f;

    /// <summary>False while an entrance runs: a box still arriving cannot be tapped.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Flies from where the view stands to <paramref name="target"/> on an arc.</summary>
    public void PlayChimneyEject(Vector3 target)
    {
        IsInteractable = false;
        CellViewMotion.TweenToPosition(Transform, target, SpawnDurationChimney, SpawnEase, ChimneyArcHeight)
            .OnComplete(this, static view => view.IsInteractable = true);
    }

    /// <summary>Rises out of the tile at <paramref name="tile"/>, opening and closing the gift tile's iris when given.</summary>
    public void PlayIrisEmerge(GiftFloorView? gift, Vector3 tile)
    {
        IsInteractable = false;
        Transform.Position = tile - (Vector3.UnitY * IrisEmergeDepth);
        gift?.OpenIris();
        Tween.Position(Transform, tile + (Vector3.UnitY * IrisEmergeHeight), SpawnDurationIris, SpawnEase)
            .SetDelay(0.3f)
            .OnComplete(() =>
            {
                gift?.CloseIris();
                CellViewMotion.TweenToPosition(Transform, tile, SpawnDurationIris * 0.6f, SpawnEase, 0f)
                    .OnComplete(this, static view => view.IsInteractable = true);
            });
    }
}
