/*
 * Keeps pickup views in line with the level data. BeginFrame removes views whose cell no longer
 * holds a pickup, and PresentCell then spawns one for each pickup whose cell has no view. Spawn
 * takes the look from the first inventory reward in the pickup's bundle and registers the new view
 * by cell, which is what stops the next walk from spawning another.
 */
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Removes the views of collected pickups and spawns one, in its currency's look, for each pickup without one.</summary>
public sealed class DisplayPickupViews : BoardPresenter
{
    /// <summary>
    /// Scratch list, filled and emptied within one BeginFrame.
    /// </summary>
    private readonly List<Vector2Int> _deadPositions = [];

    [Inject] private MetaSettingsModel _metaSettings = null!;

    protected override bool BeginFrame(LevelView levelView, LevelData data)
    {
        foreach (KeyValuePair<Vector2Int, CellObjectView> entry in new ViewWalk(levelView))
        {
            if (entry.Value is PickupView && (!data.IsInBounds(entry.Key) || data.GetTop(entry.Key).type != TopType.Pickup))
            {
                _deadPositions.Add(entry.Key);
            }
        }

        // Removal waits until the walk is over, because it changes the registry being walked.
        foreach (Vector2Int position in _deadPositions)
        {
            levelView.RemoveView(position);
        }

        _deadPositions.Clear();
        return true;
    }

    protected override void PresentCell(LevelView levelView, LevelData data, int index)
    {
        TopCell top = data.top[index];
        // HasView accepts a view of any kind, so a cell still occupied by another view gets its
        // pickup only after that view is gone.
        if (top.type == TopType.Pickup && !levelView.HasView(data.PositionOf(index)))
        {
            Spawn(levelView, data, data.PositionOf(index), top);
        }
    }

    private void Spawn(LevelView levelView, LevelData data, Vector2Int position, TopCell top)
    {
        if (data.GetState<PickupState>(top.id)?.reward is not { } bundle || levelView.Factory is null)
        {
            return;
        }

        AInventoryRewardData? first = null;
        // Only the first inventory reward decides the look. For a bundle showing a non-inventory
        // reward, then two inventory ones, the second entry is used; a bundle without any gets no
        // view.
        foreach (ARewardData reward in bundle.DisplayRewards)
        {
            if (reward is AInventoryRewardData inventory)
            {
                first = inventory;
                break;
            }
        }

        if (first is null)
        {
            return;
        }

        string? template = _metaSettings.Settings.Get<InventoryViewSettings>().GetItemInfo(first.ID.Id).info.view;
        if (string.IsNullOrEmpty(template))
        {
            return;
        }

        PickupView? view = levelView.Factory.CreatePickupView(template, first.ID.Id, levelView.Transform);
        // No view means nothing is registered, so the spawn is tried again when the cell is next
        // presented.
        if (view is null)
        {
            Log.Error($"InventoryViewSettings entry for id {first.ID.Id} ('{template}') has no PickupView component.");
            return;
        }

        view.Transform.Position = LevelModel.CellToWorld(position);
        view.SetGridPosition(position);
        // Registered last, once the view is placed and knows its cell.
        levelView.RegisterView(position, view);
    }
}
