/*
 * Starts ManagerService on a real save folder and checks what it loads into ManagerModel and
 * writes back, for a first launch and for a saved null roster. The toolkit's state is global, so
 * it is reset before and after each test.
 */
using Gyrmax.Tests.Framework;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Meta;

public sealed class ManagerServiceTests : IDisposable
{
    private readonly SaveTestFolder _folder = new();

    public ManagerServiceTests() => ToolkitState.Reset();

    public void Dispose()
    {
        // Reset comes before the folder goes, so global state does not outlast the folder it was
        // using.
        ToolkitState.Reset();
        _folder.Dispose();
    }

    [Fact]
    public async Task FreshInstall_WritesTheEmptyRoster()
    {
        // Nothing was written beforehand, and no Save call follows: Initialize alone creates the
        // record.
        await Injector.Instance.Get<ManagerService>().Initialize();

        Assert.Equal("""{"ManagerData":{"roster":{"Managers":[],"PityAllPool":0,"PityLimited":0}}}""", _folder.Read("ManagerData"));
        Assert.Empty(Injector.Instance.Get<ManagerModel>().Roster!.Managers);
    }

    [Fact]
    public async Task NullRoster_LoadsAsAnEmptyRoster_AndSavesGrantedCards()
    {
        _folder.Write("ManagerData", """{"ManagerData":{"roster":null}}""");
        var service = Injector.Instance.Get<ManagerService>();

        await service.Initialize();
        var model = Injector.Instance.Get<ManagerModel>();
        // Changing the entry only alters memory. The explicit Save below is what puts the cards
        // into the record.
        model.Roster!.GetOrAddManager(4).cardsOwned = 3;
        service.Save();

        Assert.Contains("""{"managerId":4,"cardsOwned":3,"level":0,"stars":0,"starTier":0,"equippedGenerator":null""", _folder.Read("ManagerData"), StringComparison.Ordinal);
        // The null roster is damage, reported once at error level as a save-backed record's is; nothing else goes wrong.
        Assert.Equal("[ManagerService] Damaged ManagerData record repaired", Assert.Single(_folder.Errors)[..52]);
    }
}
