using System.Runtime.CompilerServices;

namespace Gyrmax.Engine.Audio;

/// <summary>Keeps the mixer's device running once per frame; headless hosts get a fresh silent mixer.</summary>
internal static class AudioModule
{
#pragma warning disable CA2255 // The engine assembly wires its own layers into each host; nothing outside calls this.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => GameHost.Starting += OnHostStarting;

    private static void OnHostStarting(GameHost host)
    {
        if (host.Backend.IsHeadless)
        {
            SoundManager.Current = new SoundManager(new HeadlessSoundOutput());
        }

        FrameLoop.Register(FramePhase.EndOfFrame, "audio", static () => SoundManager.Current.Update());
    }
}
