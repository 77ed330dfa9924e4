using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.Orvo.Runtime;

/// <summary>Shows a random loading tip on a curtain and moves to the next one every few seconds.</summary>
/// <remarks>An empty tip list shows nothing and never advances.</remarks>
public sealed class RandomTipText : Behaviour
{
    private double _startTime;
    private int _index;

    /// <summary>The tips' text keys.</summary>
    public List<string> tips = [];

    /// <summary>Seconds of game time each tip stays.</summary>
    public float tipDuration = 3f;

    public LocalizedText? tipText;

    /// <summary>Picks the tip index; the shared seeded random source unless replaced (tests).</summary>
    public Func<int, int> Pick { get; set; } = static count => SharedRandom.Range(0, count);

    public int Index => _index;

    protected override void Start()
    {
        _startTime = GameTime.Time;
        if (tips.Count == 0)
        {
            tipText?.SetKey(string.Empty);
            return;
        }
        _index = Math.Clamp(Pick(tips.Count), 0, tips.Count - 1);
        Show();
    }

    protected override void Update()
    {
        if (tips.Count == 0 || GameTime.Time - _startTime <= tipDuration)
        {
            return;
        }
        _index = (_index + 1) % tips.Count;
        Show();
        _startTime = GameTime.Time;
    }

    private void Show() => tipText?.SetKey(tips[_index]);
}
