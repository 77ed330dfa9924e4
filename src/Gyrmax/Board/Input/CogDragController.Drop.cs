/*
 * Ends a cog's drag, moves the cog while it is held, and marks the hovered and attackable cells.
 * Drop clears the drag state, resolves a target cell, asks the level service for the move, and
 * then brings the registered views in line with the result. A release that resolves to no other
 * cell goes back through SnapBack. Marker objects are created on demand and hidden rather than
 * destroyed, so later drags reuse them.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public sealed partial class CogDragController
{
    private void Drop(Camera camera, Vector2 pointer)
    {
        // Kept in locals because the field is cleared at once; the drag is over whatever the drop
        // leads to.
        WeaponCogView view = _draggedView!;
        Vector2Int origin = _originalGridPosition;
        _draggedView = null;
        view.SetHighlighted(false);
        HideHover();
        HideAttackMarkers();
        foreach (IHighlight target in _highlightedTargets)
        {
            target.SetHighlighted(false);
        }

        _highlightedTargets.Clear();
        if (_cameraDrag is not null)
        {
            // Done ahead of the early returns below, so each way out leaves the camera draggable
            // again.
            _cameraDrag.CanDrag = true;
        }

        // A release over the cog's own cell is a tap, not a drop: the cog goes back whatever the snap search finds.
        // A release that a UI element takes (a tutorial blocker outside its holes) is no drop either.
        if (BoardPointer.IsOverUi(pointer) || !BoardRay.TryCast(camera, pointer, _dragPlaneY, out Vector3 hit) || !_inputResolver.TryGetCell(hit, out Vector2Int raw) || raw == origin ||
            _inputResolver.ResolveDropCell(origin, raw, hit, MaxDropSnapCells) is not { } cell || cell == origin)
        {
            SnapBack(view, origin);
            return;
        }

        LevelView? levelView = LevelView;
        MoveResult result = _levelService.TryMoveCog(origin, cell);
        // Tested only after the move: the level changes even when there is no view to update.
        if (levelView is null)
        {
            return;
        }

        switch (result)
        {
            case MoveResult.Moved:
                PlaceMoved(levelView, view, origin, cell);
                break;
            case MoveResult.Merged:
                // Neither old view survives a merge: the dragged one leaves the origin, and the
                // partner, if registered, leaves the target.
                levelView.TryUnregisterView(origin, view);
                SceneObject.Destroy(view.SceneObject);
                if (levelView.TryGetView(cell, out WeaponCogView? partner))
                {
                    levelView.UnregisterView(cell);
                    SceneObject.Destroy(partner!.SceneObject);
                }

                break;
            case MoveResult.Swapped:
                if (levelView.TryGetView(cell, out WeaponCogView? displaced))
                {
                    // Both cells are vacated before either view is registered, since each view
                    // takes the cell the other held.
                    levelView.UnregisterView(origin);
                    levelView.UnregisterView(cell);
                    view.SetGridPosition(cell);
                    TweenTo(view, cell, 0f);
                    levelView.RegisterView(cell, view);
                    displaced!.SetGridPosition(origin);
                    TweenTo(displaced, origin, DragLiftHeight);
                    levelView.RegisterView(origin, displaced);
                }

                break;
            case MoveResult.Collected:
                if (levelView.TryGetView(cell, out PickupView? pickup))
                {
                    // The pickup's view gives up the cell before PlaceMoved registers the cog
                    // there.
                    levelView.UnregisterView(cell);
                    SceneObject.Destroy(pickup!.SceneObject);
                }

                PlaceMoved(levelView, view, origin, cell);
                break;
            default:
                SnapBack(view, origin);
                break;
        }
    }

    private void PlaceMoved(LevelView levelView, WeaponCogView view, Vector2Int origin, Vector2Int cell)
    {
        view.SetGridPosition(cell);
        TweenTo(view, cell, 0f);
        levelView.TryUnregisterView(origin, view);
        levelView.RegisterView(cell, view);
    }

    private void SnapBack(WeaponCogView view, Vector2Int origin)
    {
        TweenTo(view, origin, 0f);
        // Runs even when the release resolved to no new cell and TryMoveCog was never called.
        _chainService.RecomputeChains();
    }

    private void TweenTo(CellObjectView view, Vector2Int cell, float arcHeight) =>
        CellViewMotion.TweenToPosition(view.Transform, _levelModel.CellToWorld(cell), PlacementTweenDuration, PlacementTweenEase, arcHeight);

    private void ApplyDragMotion(float dt)
    {
        Transform transform = _draggedView!.Transform;
        // Updates the velocity by reference, and the tilt below reads it, so this step has to come
        // first.
        transform.Position = Damping.SmoothDamp(transform.Position, _dragTargetPosition, ref _dragVelocity, DragSmoothTime, dt);
        var horizontal = new Vector3(_dragVelocity.X, 0f, _dragVelocity.Z);
        Quaternion goal = Quaternion.Identity;
        // Below a speed of 0.01 the goal stays upright, which also keeps the division by speed
        // away from zero.
        if (horizontal.LengthSquared() > 0.0001f)
        {
            float speed = horizontal.Length();
            float degrees = Math.Min(speed * TiltVelocityScale, MaxTiltAngle);
            // Tips the cog's top towards its direction of travel.
            Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, horizontal / speed));
            // For travel along +X the axis is −Z, and a turn about it leans the top from +Y
            // towards +X.
            goal = Quaternion.CreateFromAxisAngle(axis, degrees * (MathF.PI / 180f));
        }

        // The clamp keeps a long frame from turning past the goal: a product of 1.5 counts as 1
        // and lands on it.
        transform.Rotation = Quaternion.Slerp(transform.Rotation, goal, Math.Clamp(dt * TiltSmoothSpeed, 0f, 1f));
    }

    private void ShowHover(Vector2Int cell, CellHighlightState state)
    {
        if (HighlightPrefab is null)
        {
            return;
        }

        _highlightInstance ??= HighlightPrefab();
        _highlightInstance.Show(_levelModel.CellToWorld(cell), state);
    }

    private void HideHover() => _highlightInstance?.Hide();

    private void ShowAttackMarkers(Vector2Int cell)
    {
        // Resets the active count to 0, so the loop below fills the pool from its first instance
        // again.
        HideAttackMarkers();
        _simulationService.GetAttackTargets(cell, _draggedCogState, _attackTargetBuffer);
        LevelView? levelView = LevelView;
        foreach (Vector2Int target in _attackTargetBuffer)
        {
            if (levelView is not null && levelView.TryGetView(target, out MinableView? minable))
            {
                minable!.SetHighlighted(true);
                _attackHighlights.Add(minable);
            }

            if (HighlightPrefab is not null)
            {
                // The pool grows only when all its instances are in use: with 2 pooled and 3
                // targets, the third finds 2 == 2 and adds one. A later call with 1 target shows
                // only the first.
                if (_attackHighlightInstances.Count == _activeAttackHighlightCount)
                {
                    _attackHighlightInstances.Add(HighlightPrefab());
                }

                _attackHighlightInstances[_activeAttackHighlightCount].Show(_levelModel.CellToWorld(target), CellHighlightState.Target);
                _activeAttackHighlightCount++;
            }
        }
    }

    private void HideAttackMarkers()
    {
        foreach (IHighlight lit in _attackHighlights)
        {
            lit.SetHighlighted(false);
        }

        _attackHighlights.Clear();
        // Only instances below the active count were shown, so the rest of the pool needs no
        // hiding.
        for (int i = 0; i < _activeAttackHighlightCount; i++)
        {
            _attackHighlightInstances[i].Hide();
        }

        _activeAttackHighlightCount = 0;
    }
}
