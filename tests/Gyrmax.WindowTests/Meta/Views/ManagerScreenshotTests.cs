/*
 * Sets up owned managers, opens the collection page and checks its cards, headings and layout by
 * pixels and world rectangles. One test compares rarity frames and portraits, one follows the
 * empty page's hint until a manager is owned and then a locked manager's get button, and one
 * checks a wide window. State set through MetaScreens comes before the page is shown, and frames
 * are run before each picture so that the page can settle. Widget positions have y running
 * upwards, while pixel rows run downwards.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The collection page and a manager's information, drawn in a window.</summary>
public sealed class ManagerScreenshotTests
{
    [DisplayFact]
    public void CollectionAndInformation_DrawCardsInTheirRaritysFrames()
    {
        using var shot = new MetaShot();
        // Managers 6, 4 and 1 supply the legendary, epic and rare frames. Manager 7 is left
        // unowned for the dimmed portrait below.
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
        // Frame reads 1 px to the right of the card's left edge at half height, so that the point
        // lies on the border and not on the card's face.
        Assert.True(Frame(6) is { R: > 200, G: > 160, B: < 120 }, $"no gold frame on the legendary card: {Frame(6)}");
        Assert.True(Frame(4) is { R: > 130, B: > 180, G: < 140 }, $"no purple frame on the epic card: {Frame(4)}");
        Assert.True(Frame(1) is { B: > 180, R: < 120 }, $"no blue frame on the rare card: {Frame(1)}");
        (int R, int G, int B) Portrait(int id) =>
            MetaShot.At(page, MetaShot.Point(screen.Cards.First(c => c.ManagerId == id).icons[0], 0.5f, 0.56f));
        Assert.True(Portrait(6).R > 180, $"the owned portrait's face is not lit: {Portrait(6)}");
        Assert.True(Portrait(7).R < 150, $"the missing portrait is not dimmed: {Portrait(7)}");
        // The point is close to the bar's left end, so a small share of progress is enough to
        // cover it.
        var fill = MetaShot.At(page, MetaShot.Point(screen.Cards.First(c => c.ManagerId == 6).progressBar!, 0.05f, 0.5f));
        Assert.True(fill is { B: > 170, R: < 120 }, $"no progress fill: {fill}");

        MetaScreens.Get<ManagerModel>().SetSelectedManager(6);
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("ManagerInfo"), AddStrategy.CloseOther));
        ManagerInformationPopup info = MetaScreens.View<ManagerInformationPopup>();
        shot.Run(() => info.State == PopupState.Open, 120);
        shot.Frames(5);
        shot.Take("manager-card");
    }

    [DisplayFact]
    public void EmptyCollection_ShowsAHintUnderTheOwnedHeading_GoneOnceAManagerIsHired()
    {
        using var shot = new MetaShot();
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Managers"), 0f, false);
        shot.Frames(40);
        CollectionScreen screen = SceneObject.FindObjectsOfType<CollectionScreen>().Single();
        PngImage page = shot.Take("collection-empty");

        // The hint stands between the two headings, and its words are drawn (light ink on the dark ground).
        RectTransform hint = screen.ownedEmptyHint!;
        Assert.True(hint.SceneObject.ActiveInHierarchy);
        Assert.Equal("No manager hired yet. Open a manager bag to find your first one.", hint.SceneObject.GetComponent<LocalizedText>()!.Target!.Value);
        // World y runs upwards.
        static float Middle(RectTransform r) => r.GetWorldRect().Y + (r.GetWorldRect().Height / 2f);
        Assert.True(Middle(screen.ownedHeading!) > Middle(hint) && Middle(hint) > Middle(screen.notOwnedHeading!),
            $"hint out of order: {Middle(screen.ownedHeading!)} {Middle(hint)} {Middle(screen.notOwnedHeading!)}");
        var next = screen.notOwnedHeading!.GetWorldRect();
        // The lower heading's top edge is its Y plus its height. The hint's bottom edge may dip
        // below that by 1 unit at most.
        Assert.True(hint.GetWorldRect().Y >= next.Y + next.Height - 1f, "the hint overlaps the next heading");
        // The points run from 0.02 to 0.61 of the hint's width, and one that hits a bright letter
        // is enough.
        Assert.Contains(Enumerable.Range(0, 60), i =>
            MetaShot.At(page, MetaShot.Point(hint, 0.02f + (i * 0.01f), 0.5f)) is var (r, g, b) && r + g + b > 330);

        MetaScreens.Own(3);
        // The page is left and opened again after the manager is added, so the check below covers
        // the hint as it stands on a fresh visit.
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Board"), 0f, false);
        shot.Frames(30);
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Managers"), 0f, false);
        shot.Frames(30);
        Assert.False(hint.SceneObject.ActiveInHierarchy);

        // A locked manager's get button lands on the daily page with the bag card in full view.
        MetaScreens.Get<ManagerModel>().SetSelectedManager(6);
        // This test owns only manager 3, so manager 6 is still locked. It is selected before the
        // popup is requested, because the request itself does not say which manager to show.
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("ManagerInfo"), AddStrategy.CloseOther));
        ManagerInformationPopup info = MetaScreens.View<ManagerInformationPopup>();
        shot.Run(() => info.State == PopupState.Open, 120);
        shot.Frames(5);
        shot.Take("manager-locked");
        MetaScreens.Button(info, "Get").OnClick.Invoke();
        shot.Frames(60);
        shot.Take("manager-get-bag");
        // This rectangle is read after the button's click and 60 more frames, when the daily page
        // should be in place.
        var card = ((RectTransform)SceneObject.FindObjectsOfType<DailyRewardsScreen>().Single().bagCard!.view!.Transform).GetWorldRect();
        Assert.True(card.X >= 0 && card.Y >= 0 && card.X + card.Width <= MetaShot.Width && card.Y + card.Height <= MetaShot.Height,
            $"the bag card lies outside the window: {card}");
    }

    [DisplayFact]
    public void InAWideWindow_TheHiredCardsShowTheirOwnFaces()
    {
        using var shot = new MetaShot(width: 1280, height: 720);
        MetaScreens.Own(6, level: 20, cards: 4);
        MetaScreens.Own(3, level: 2, cards: 1);
        MetaScreens.Own(1, level: 3, cards: 7);
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Managers"), 0f, false);
        shot.Frames(40);
        CollectionScreen screen = SceneObject.FindObjectsOfType<CollectionScreen>().Single();
        PngImage page = shot.Take("collection-wide");

        // Two rare managers: the same backdrop and coat, told apart by their faces.
        ManagerUIView first = screen.Cards.First(c => c.ManagerId == 1);
        ManagerUIView third = screen.Cards.First(c => c.ManagerId == 3);
        // Counts differing points on a 10 by 10 grid, from 0.25 to 0.70 across each portrait and
        // 0.30 to 0.75 up it. A point counts when its channel differences add up to more than 60:
        // (200, 150, 100) against (180, 130, 75) gives 65 and counts.
        int differing = 0;
        for (int y = 0; y < 10; y++)
        {
            for (int x = 0; x < 10; x++)
            {
                var a = MetaShot.At(page, MetaShot.Point(first.icons[0], 0.25f + (x * 0.05f), 0.3f + (y * 0.05f)));
                var b = MetaShot.At(page, MetaShot.Point(third.icons[0], 0.25f + (x * 0.05f), 0.3f + (y * 0.05f)));
                differing += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60 ? 1 : 0;
            }
        }

        // At least 9 of the 100 points must differ, so a few stray pixels along an edge do not
        // pass for another face.
        Assert.True(differing > 8, $"two rare managers share a face ({differing} of 100 points differ)");
        Rect card = ((RectTransform)first.Transform).GetWorldRect();
        Assert.True(card.X >= 0 && card.XMax <= MetaShot.Width && card.Y >= 0 && card.YMax <= MetaShot.Height, $"a card lies off the window: {card}");

        // The counts, the headings and the bag button keep to the HUD's column instead of the window's edges.
        Rect bar = Of("TopBar");
        foreach (string part in new[] { "Counts", "OwnedHeading", "GetBag" })
        {
            Rect r = Of(part);
            // Each part may stick out of the bar's sides by up to 2 units.
            Assert.True(r.X >= bar.X - 2f && r.XMax <= bar.XMax + 2f, $"{part} {r} runs out of the HUD's column {bar}");
        }

        // Reads 12 px left of the column at the height of the counts' middle, with world y turned
        // into an image row. The raised colour there would mean that the strip reaches past the
        // column.
        var left = MetaShot.At(page, (int)bar.X - 12, (int)(MetaShot.Height - Of("Counts").Center.Y));
        Assert.False(ViewShot.Near(left, ViewShot.Bytes(UiThemeService.Current.palette.raised), 6), $"the counts' strip runs on left of the column: {left}");
    }

    /// <summary>
    /// Only active objects are considered, so a part of the same name on a hidden screen is passed
    /// over. First throws when no active one exists, which fails the test.
    /// </summary>
    private static Rect Of(string name) =>
        SceneObject.FindObjectsOfType<RectTransform>().First(t => t.SceneObject.Name == name && t.SceneObject.ActiveInHierarchy).GetWorldRect();
}
