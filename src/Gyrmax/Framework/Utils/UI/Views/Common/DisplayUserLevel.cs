/*
 * Writes the level into the label on start and again at each change the user model reports, until
 * the object is destroyed.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>Shows the player's board level, counted from 1, in its label's variable "0".</summary>
public sealed class DisplayUserLevel : InjectableBehaviour
{
    [Inject]
    private UserModel _userModel = null!;

    public LocalizedText? Level { get; set; }

    protected override void Start()
    {
        _userModel.Changed.Subscribe(Render);
        Render();
    }

    protected override void OnDestroy() => _userModel.Changed.Unsubscribe(Render);

    /// <summary>
    /// A stored level of 4 shows as 5; missing user data shows 1.
    /// </summary>
    private void Render() => Level?.SetIntParameter("0", (_userModel.Data?.level ?? 0) + 1);
}
