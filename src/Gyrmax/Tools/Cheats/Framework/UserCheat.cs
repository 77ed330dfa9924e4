using Zentrib.WembriTools.Runtime.Cheats;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime.Cheats;

/// <summary>The user record: "Reset" rebuilds it empty.</summary>
public sealed class UserCheat : ACheat
{
    [Inject] private UserService _userService = null!;

    /// <inheritdoc />
    public override string Name => "User";

    /// <summary>Deletes the user record and rebuilds it empty.</summary>
    public void Reset() => _userService.ClearData();

    /// <inheritdoc />
    protected override void InitInternal()
    {
        Injector.Instance.Resolve(this);
        Option.Add(DebugOption.Button("Reset", Reset, Name, 100));
    }
}
