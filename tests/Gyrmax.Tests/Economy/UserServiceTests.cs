/*
 * Checks how the user service edits the user record, and when an edit counts as a change worth
 * saving. The constructor starts the economy fixture at wave one and only then subscribes to the
 * model's Changed signal, so _writes counts what the test body causes and not the start-up. Tests
 * act through the service and read back through the model, the saved text or a restarted fixture.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class UserServiceTests : IDisposable
{
    private readonly EconomyFixture _fx = new();
    private int _writes;

    public UserServiceTests()
    {
        _fx.StartWaveOne();
        _fx.Get<UserModel>().Changed.Subscribe(() => _writes++);
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Looked up at each use instead of being kept in a field, so after Restart the fixture is
    /// asked again.
    /// </summary>
    private UserService Users => _fx.Get<UserService>();

    private UserModel User => _fx.Get<UserModel>();

    [Fact]
    public void FreshInstall_WritesThreeEmptySetsLevelZeroAndNoId()
    {
        Assert.Equal(
            "{\"UserData\":{\"UnlockedSystems\":[],\"PurchasedItems\":[],\"FinishedTutorials\":[],\"level\":0,\"UUID\":null}}",
            _fx.ReadSave("UserData"));
    }

    [Fact]
    public void Changes_AreSavedOnlyWhenASetReallyChanged()
    {
        Users.UnlockSystem(2);
        Users.UnlockSystem(2);
        Users.SetTutorialFinished(5, false);
        Users.AddPurchasedItem("starter");
        Users.AddPurchasedItem("starter");
        Users.RemovePurchasedItem("other");

        // Only the first unlock of 2 and the first purchase of "starter" alter a set; the two
        // repeats, clearing a tutorial that was never finished and removing an absent item add
        // nothing to the count.
        Assert.Equal(2, _writes);
        Assert.True(User.HasUnlockedSystem(2));
        Assert.True(User.HasPurchasedItem("starter"));
        Assert.False(User.HasFinishedTutorial(5));
    }

    [Fact]
    public void BoardLevel_RaisedAndSaved_SurvivesARestart()
    {
        User.Data!.level = 3;
        Users.SetTutorialFinished(1, true);
        Users.Save();

        _fx.Restart();

        Assert.Equal(3, User.Data!.level);
        Assert.True(User.HasFinishedTutorial(1));
    }

    [Fact]
    public void Model_WithoutARecord_AnswersFalse()
    {
        User.SetData(null);

        Assert.False(User.HasUnlockedSystem(1));
        Assert.False(User.HasFinishedTutorial(1));
        Assert.False(User.HasPurchasedItem("starter"));
    }
}
