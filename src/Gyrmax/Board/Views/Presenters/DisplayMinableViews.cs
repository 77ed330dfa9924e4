/*
 * Compares the board with the health remembered for each cell. Start first clears minable views
 * that have no minable in the level data. After that, BeginFrame finds remembered cells whose
 * minable is gone, plays their destruction and forgets them, and PresentCell records the health of
 * the living ones and passes changed states to their views. The order matters: only a minable
 * recorded by an earlier PresentCell can be seen to die.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Particles;
using Gyrmax.Engine.Tweens;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Plays the destruction of minables the presenter saw alive, and hands each living one its state when its health changes.</summary>
public sealed class DisplayMinableViews : BoardPresenter
{
    /// <summary>
    /// The health last seen in each minable's cell; an entry also marks the cell as one whose loss
    /// gets the destruction effect.
    /// </summary>
    private readonly Dictionary<Vector2Int, BigNumber> _lastHealth = [];
    private readonly List<Vector2Int> _deadPositions = [];

    public ParticleSettings? DestroyVfxPrefab { get; set; }

    public float DestroyTweenDuration { get; set; } = 0.3f;

    public Ease DestroyTweenEase { get; set; } = Ease.InBack;

    protected override void Start()
    {
        // Authored minables the save no longer holds vanish without the destruction effect.
        LevelView? levelView = LevelView;
        if (levelView is null)
        {
            return;
        }

        LevelData data = LevelModel.Data;
        // Collected first and unregistered afterwards, so the view registry is not changed while
        // it is being walked.
        var gone = new List<Vector2Int>();
        foreach (KeyValuePair<Vector2Int, CellObjectView> entry in new ViewWalk(levelView))
        {
            if (entry.Value is MinableView && (!data.IsInBounds(entry.Key) || data.GetTop(entry.Key).type != TopType.Minable))
            {
                entry.Value.SceneObject.SetActive(false);
                gone.Add(entry.Key);
            }
        }

        foreach (Vector2Int position in gone)
        {
            levelView.UnregisterView(position);
        }
    }

    protected override bool BeginFrame(LevelView levelView, LevelData data)
    {
        foreach (KeyValuePair<Vector2Int, BigNumber> entry in _lastHealth)
        {
            // The bounds test must come first, since a remembered cell may lie outside the current
            // board.
            if (data.IsInBounds(entry.Key) && data.GetTop(entry.Key).type == TopType.Minable)
            {
                continue;
            }

            if (levelView.TryGetView(entry.Key, out CellObjectView? view) && view is not null)
            {
                PlayDestroy(view);
                // Unregistered at once, while the shrinking object is still on screen, so the cell
                // no longer counts as having this view.
                levelView.UnregisterView(entry.Key);
            }

            // Recorded even without a view, so the entry goes away and the death is handled once.
            _deadPositions.Add(entry.Key);
        }

        RemoveDead(_lastHealth, _deadPositions);
        return true;
    }

    protected override void PresentCell(LevelView levelView, LevelData data, int index)
    {
        if (!TryGetMinable(data, index, out Vector2Int position, out MinableState state))
        {
            return;
        }

        // A newly seen minable has no entry and falls through, so its view gets a first state;
        // later calls pass only when the health differs.
        if (_lastHealth.TryGetValue(position, out BigNumber last) && last == state.health)
        {
            return;
        }

        _lastHealth[position] = state.health;
        if (levelView.TryGetView(position, out MinableView? minable))
        {
            minable!.SetData(state);
        }
    }

    private void PlayDestroy(CellObjectView view)
    {
        VfxSpawner.Spawn(DestroyVfxPrefab, view.Transform.Position, Quaternion.Identity);
        // The view is handed to the callback as an argument, which lets the lambda be static. It
        // is hidden before its scale returns to one, so it does not flash back at full size.
        Tween.LocalScale(view.Transform, Vector3.Zero, DestroyTweenDuration, DestroyTweenEase)
            .OnComplete(view, static v =>
            {
                v.SceneObject.SetActive(false);
                v.Transform.LocalScale = Vector3.One;
            });
    }
}
