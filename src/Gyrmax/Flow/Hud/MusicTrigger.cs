using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Quorlin.Gyrmax;

/// <summary>Raises the music-start event when it starts and the music-stop event when it is destroyed.</summary>
public sealed class MusicTrigger : Behaviour
{
    public UiEvent? onMusicStart = new();
    public UiEvent? onMusicStop = new();

    public void TriggerStart() => onMusicStart?.Invoke();

    public void TriggerStop() => onMusicStop?.Invoke();

    protected override void Start() => TriggerStart();

    protected override void OnDestroy() => TriggerStop();
}
