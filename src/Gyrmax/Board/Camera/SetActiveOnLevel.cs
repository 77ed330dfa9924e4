using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Shows its object only from a board level on (counted from 0), or only before it when reverted.</summary>
public sealed class SetActiveOnLevel : InjectableBehaviour
{
    [Inject] private UserModel _userModel = null!;

    public int Level { get; set; } = 1;

    public bool Revert { get; set; }

    protected override void Start()
    {
        _userModel.Changed.Subscribe(Apply);
        Apply();
    }

    protected override void OnDestroy() => _userModel.Changed.Unsubscribe(Apply);

    private void Apply()
    {
        bool active = ((_userModel.Data?.level ?? 0) >= Level) != Revert;
        if (SceneObject.ActiveSelf != active)
        {
            SceneObject.SetActive(active);
        }
    }
}
