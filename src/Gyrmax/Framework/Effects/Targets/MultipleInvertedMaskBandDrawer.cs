using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Draws band highlights (three mask holes each) through an inverted-mask overlay.</summary>
public sealed class MultipleInvertedMaskBandDrawer : Behaviour
{
    /// <summary>Holes one band takes.</summary>
    public const int SlotsPerBand = 3;

    public MultipleInvertedMaskController? brain;

    private readonly SortedDictionary<int, BandMaskController> _controllers = [];
    private readonly List<int> _keys = [];
    private int _id;

    /// <summary>The bands in use, by id.</summary>
    public IReadOnlyDictionary<int, BandMaskController> Bands => _controllers;

    /// <summary>Starts a band on <paramref name="target"/>; returns its id, or -1 when the overlay lacks three free holes.</summary>
    public int AddEffect(RectProvider target, BandMaskData data)
    {
        if (brain is null || brain.RemainingTarget < SlotsPerBand)
        {
            Log.Warning("Not enough Targets remaining in the controller");
            return -1;
        }

        Log.Info("Add effect ");
        _controllers[_id] = new BandMaskController(brain, target, data);
        return _id++;
    }

    /// <summary>Starts closing band <paramref name="id"/> when it is open.</summary>
    public void RemoveEffect(int id)
    {
        if (_controllers.TryGetValue(id, out BandMaskController? band) && band.IsRunning && !band.IsClosing)
        {
            band.Stop();
        }
    }

    protected override void Update()
    {
        _keys.Clear();
        _keys.AddRange(_controllers.Keys);
        float dt = GameTime.DeltaTime;
        for (int i = _keys.Count - 1; i >= 0; i--)
        {
            BandMaskController band = _controllers[_keys[i]];
            band.Step(dt);
            if (!band.IsRunning)
            {
                band.Release();
                _controllers.Remove(_keys[i]);
            }
        }
    }
}
