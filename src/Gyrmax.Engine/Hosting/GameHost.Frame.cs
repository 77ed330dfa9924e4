/*
 * Advances the game by one frame per RunFrame call: time, screen size and input are refreshed
 * first, so every later step reads the same values. Behaviours pass from EngineState.PendingStart,
 * which RunStarts empties, to EngineState.Running, which RunUpdates walks twice. Draw comes after
 * the deferred destroys and consumes the requests left in _drawRequest and _screenshotRequest.
 * UpdatePause turns window focus into pause callbacks, sent only when the state changes.
 */
namespace Gyrmax.Engine;

public sealed partial class GameHost
{
    /// <summary>Runs one frame in the fixed order (see the type's remarks).</summary>
    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var window = Backend.Window;
        var delta = window.NextFrameDelta();
        if (!Backend.IsHeadless)
        {
            // With the default limit of 0.25, a 3 second stall advances the game by 0.25 and a
            // negative step becomes 0.
            delta = Math.Clamp(delta, 0f, Options.MaxFrameDelta);
        }

        GameTime.BeginFrame(delta);
        Screen.Set(window.Width, window.Height);

        Input.Poll(Backend.Input);
        UpdatePause(!window.IsFocused || window.IsMinimized);
        FrameLoop.Run(FramePhase.AfterInput);

        RunStarts();
        RunUpdates(lateUpdate: false);
        Context.Pump();
        Frames.Tick();
        Tweens.TweenRunner.Advance(GameTime.DeltaTime, GameTime.UnscaledDeltaTime);
        FrameLoop.Run(FramePhase.AfterUpdate);
        RunUpdates(lateUpdate: true);
        FrameLoop.Run(FramePhase.AfterLateUpdate);
        // Destroys wait until both update passes are over, and Compact follows them, so the
        // indexes RunUpdates walks stay put during its loop.
        SceneObject.RunDeferredDestroys();
        EngineState.Running.Compact();

        Draw();
        FrameLoop.Run(FramePhase.EndOfFrame);
    }

    private static void RunStarts()
    {
        // Index loop: a Start that creates behaviours gets them started in this same frame.
        var pending = EngineState.PendingStart;
        for (var i = 0; i < pending.Count; i++)
        {
            var behaviour = pending[i];
            if (behaviour.Started || !behaviour.EnableCalled || behaviour.Dying || behaviour.IsDestroyed)
            {
                continue;
            }

            behaviour.RunStart();
        }

        // Skipped entries are dropped here too, not only the started ones.
        pending.Clear();
    }

    private static void RunUpdates(bool lateUpdate)
    {
        // Behaviours enabled during the loop wait for their Start, so the count is taken once.
        var running = EngineState.Running;
        var count = running.Count;
        var callback = lateUpdate ? Behaviour.Callback.LateUpdate : Behaviour.Callback.Update;
        for (var i = 0; i < count; i++)
        {
            var behaviour = running[i];
            // Slots can be null, so that test must come first.
            if (behaviour is null || !behaviour.Started || !behaviour.EnableCalled
                || !(lateUpdate ? behaviour.HasLateUpdate : behaviour.HasUpdate))
            {
                continue;
            }

            behaviour.Invoke(callback);
        }
    }

    private void Draw()
    {
        bool requested = _drawRequest || _screenshotRequest is not null;
        // Cleared before the early return and on drawn frames alike, so one request covers one
        // frame at most.
        _drawRequest = false;
        if (Options.DrawOnlyScreenshots && !requested)
        {
            return;
        }

        var renderer = Backend.Renderer;
        renderer.BeginFrame(Options.ClearColor);
        FrameLoop.Draw(DrawPass.World, renderer);
        FrameLoop.Draw(DrawPass.Ui, renderer);
        FrameLoop.Draw(DrawPass.Overlay, renderer);
        if (_screenshotRequest is { } path)
        {
            // Cleared before saving, so a save that throws is not tried again next frame.
            _screenshotRequest = null;
            SaveScreenshot(renderer, path);
        }

        renderer.EndFrame();
    }

    private static void SaveScreenshot(Backend.IRenderer renderer, string path)
    {
        // The full path gives a bare name such as "shot.png" a folder, the current directory; a
        // root path yields null and skips the creation.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        if (renderer.SaveScreenshot(path))
        {
            Log.Info($"[Engine] Saved screenshot {path}");
        }
        else
        {
            Log.Warning($"[Engine] This backend cannot save screenshots; {path} was not written");
        }
    }

    private static void UpdatePause(bool paused)
    {
        if (paused == Application.IsPaused)
        {
            return;
        }

        // Behaviours hear of the change before SetPaused runs.
        BroadcastToRunning(paused ? Behaviour.Callback.PauseOn : Behaviour.Callback.PauseOff);
        try
        {
            Application.SetPaused(paused);
        }
#pragma warning disable CA1031 // A failing pause listener must not stop the frame.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            Log.Error($"[Engine] A pause listener threw: {exception}");
        }

        Log.Info(paused ? "[Engine] Application paused" : "[Engine] Application resumed");
        if (paused)
        {
            // Saving comes last, so preferences changed by the pause callbacks are included.
            StoredPrefs.Save();
        }
    }
}
