/*
 * Save backend for tutorials that reads finished flags from the user model and writes them through
 * the user service. Last scenes and checkpoints get fixed answers, and writes to them are dropped.
 */
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Keeps finished tutorials in the user record (and its save file); last scenes and checkpoints are not kept.</summary>
[ContentType]
public sealed class UserSaveProvider : SaveProvider
{
    [Inject] private UserService _userService = null!;
    [Inject] private UserModel _userModel = null!;

    /// <summary>
    /// Injects itself, so both fields are filled when construction ends; the injector must be able
    /// to supply them by then.
    /// </summary>
    public UserSaveProvider() => Injector.Instance.Resolve(this);

    public override bool IsTutorialFinished(DynamicEnum name) => _userModel.HasFinishedTutorial(name.Id);

    public override void SetIsTutorialFinished(DynamicEnum name, bool isTutorialFinished) => _userService.SetTutorialFinished(name.Id, isTutorialFinished);

    public override string GetLastScene(string sequenceName) => string.Empty;

    public override void SetLastScene(string sequenceName, string value)
    {
    }

    /// <summary>
    /// Stays 0 whatever SetCheckpoint was given.
    /// </summary>
    public override int GetCheckpoint(string sequenceName) => 0;

    public override void SetCheckpoint(string sequenceName, int value)
    {
    }
}
