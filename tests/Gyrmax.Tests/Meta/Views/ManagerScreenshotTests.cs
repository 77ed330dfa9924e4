using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The collection page and a manager's information, drawn in a window.</summary>
public sealed class ManagerScreenshotTests
{
    [DisplayFact]
    public void CollectionAndInformation_DrawCardsInTheirRaritysFrames()
    {
        using var shot = new MetaShot();
        MetaScreens.Own(6, level: 20, cards: 4).stars = 1;
        MetaScreens.Own(4, level: 8, cards: 2);
        MetaScreens.Own(1, level: 3, cards: 7);
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Managers"), 0f, false);
        shot.Frames(40);
        CollectionScreen screen = SceneObject.FindObjectsOfType<CollectionScreen>().Single();
        PngImage page = shot.Take("collection");

        // The frames on the cards' left edges are gold, purple and blue by rarity; the owned portrait is bright,
        // the missing one dimmed under its lock; the owned card's progress fill is the premium blue.
        (int R, int G, int B) Frame(int id) => MetaShot.At(page, MetaShot.Point(screen.Cards.First(c => c.ManagerId == id), 0f, 0.5f, dx: 1));
        Assert.True(Frame(6) is { R: > 200, G: > 160, B: < 120 }, $"no gold frame on the legendary card: {Frame(6)}");
        Assert.True(Frame(4) is { R: > 130, B: > 180, G: < 140 }, $"no purple frame on the epic card: {Frame(4)}");
        Assert.True(Frame(1) is { B: > 180, R: < 120 }, $"no blue frame on the rare card: {Frame(1)}");
        (int R, int G, int B) Portrait(int id) =>
            MetaShot.At(page, MetaShot.Point(screen.Cards.First(c => c.ManagerId == id).icons[0], 0.5f, 0.56f));
        Assert.True(Portrait(6).R > 180, $"the owned portrait's face is not lit: {Portrait(6)}");
        Assert.True(Portrait(7).R < 150, $"the missing portrait is not dimmed: {Portrait(7)}");
        var fill = MetaShot.At(page, MetaShot.Point(screen.Cards.First(c => c.ManagerId == 6).progressBar!, 0.05f, 0.5f));
        Assert.True(fill is { B: > 170, R: < 120 }, $"no progress fill: {fill}");

        MetaScreens.Get<ManagerModel>().SetSelectedManager(6);
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("ManagerInfo"), AddStrategy.CloseOther));
        ManagerInformationPopup info = MetaScreens.View<ManagerInformationPopup>();
        shot.Run(() => info.State == PopupState.Open, 120);
        shot.Frames(5);
        shot.Take("manager-card");
    }
}
