namespace Gyrmax.Engine.Audio;

/// <summary>Gives every host a fresh mixer over its backend's sound output and keeps the device running once per frame.</summary>
internal sealed class AudioModule : IHostModule
{
    /// <summary>The one instance, listed in <see cref="EngineModules.All"/>.</summary>
    public static readonly AudioModule Instance = new();

    private AudioModule()
    {
    }

    /// <inheritdoc />
    public string Name => "audio";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } = [typeof(ProceduralSounds), typeof(SoundManager)];

    /// <inheritdoc />
    public void Install(GameHost host)
    {
        SoundManager.Current = new SoundManager(host.Backend.Sound);
        FrameLoop.Register(FramePhase.EndOfFrame, "audio", static () => SoundManager.Current.Update());
    }

    /// <inheritdoc />
    public void Uninstall()
    {
        SoundManager.Current = SoundManager.Idle;
        ProceduralSounds.Forget();
    }

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (!ReferenceEquals(SoundManager.Current, SoundManager.Idle))
        {
            leftovers.Add("a host's mixer is still installed");
        }

        if (ProceduralSounds.AnyMade)
        {
            leftovers.Add("the sound effects made for a host are still kept");
        }
    }
}
