using System.Runtime.CompilerServices;

namespace Gyrmax.Engine.Tweens;

/// <summary>Hooks the tween runner into every new host's frame loop, after Update and the async pump.</summary>
internal static class TweenModule
{
#pragma warning disable CA2255 // The engine assembly wires its own layers into each host; nothing outside calls this.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => GameHost.Starting += OnHostStarting;

    private static void OnHostStarting(GameHost host)
    {
        TweenRunner.Reset();
        TweenRunner.CallbackFailed += static e => Log.Error($"[Tweens] A tween callback threw: {e}");
        FrameLoop.Register(FramePhase.AfterUpdate, "tweens", static () => TweenRunner.Advance(GameTime.DeltaTime, GameTime.UnscaledDeltaTime));
    }
}
