using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>One mission card per active mission, rebuilt whenever the missions change.</summary>
public sealed class DisplayActiveMissions : InjectableBehaviour
{
    [Inject] private MissionsModel _missionsModel = null!;
    [Inject] private MissionService _missionService = null!;

    public Func<Transform, MissionUIView>? missionPrefab;
    public Transform? container;

    private readonly List<MissionUIView> _cards = [];

    public IReadOnlyList<MissionUIView> Cards => _cards;

    public void Refresh()
    {
        if (_missionsModel.Data is null)
        {
            return;
        }
        foreach (var card in _cards)
        {
            card.Detach();
            SceneObject.Destroy(card.SceneObject);
        }
        _cards.Clear();
        if (missionPrefab is null)
        {
            return;
        }
        foreach (var observer in _missionService.ActiveMissions)
        {
            var card = missionPrefab(container ?? Transform);
            card.SetData(observer);
            _cards.Add(card);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _missionsModel.MissionsChanged.Subscribe(Refresh);
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => _missionsModel.MissionsChanged.Unsubscribe(Refresh);
}
