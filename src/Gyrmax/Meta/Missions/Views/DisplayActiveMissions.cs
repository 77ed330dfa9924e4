using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>One mission card per active mission, rebuilt whenever the missions change.</summary>
public sealed class DisplayActiveMissions : InjectableBehaviour
{
    [Inject] private MissionsModel _missionsModel = null!;
    [Inject] private MissionService _missionService = null!;

    public Func<Transform, MissionUIView>? missionPrefab;
    public Transform? container;

    /// <summary>The popup's panel, whose height follows the cards; left alone when null.</summary>
    public RectTransform? panel;

    /// <summary>The panel's height above the list and under it (title, timeline, caption and margins).</summary>
    public float panelHeightAroundList;

    /// <summary>The height the list takes with no card (the word that none is open, or the banner that all are done).</summary>
    public float emptyListHeight;

    public float cardHeight;
    public float cardSpacing;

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
        // The panel ends under the last card, so one open mission leaves no empty half below it.
        if (panel is not null)
        {
            float list = _cards.Count == 0 ? emptyListHeight : (_cards.Count * cardHeight) + ((_cards.Count - 1) * cardSpacing);
            panel.SizeDelta = new System.Numerics.Vector2(panel.SizeDelta.X, panelHeightAroundList + list);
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
