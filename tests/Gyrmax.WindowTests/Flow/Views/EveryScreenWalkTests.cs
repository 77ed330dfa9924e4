using System.Text.RegularExpressions;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Newtonsoft.Json.Linq;
using Quorlin.Gyrmax;
using Quorlin.Mirabon;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>
/// Opens every popup and every primary screen of the running game in turn and reads what a player would see: no
/// localization key or content id as a text, no currency glyph drawn as a character, and no two labels, or a label
/// and a button, on top of each other.
/// </summary>
public sealed partial class EveryScreenWalkTests
{
    // The placements a rewarded ad plays for, and the store product bought with real money.
    private static readonly string[] Placements = ["ad_for_cash", "rotation_boost", "shop", "idle_cash"];

    private static readonly string[] NotAPopup = ["All", "Last"];

    [GeneratedRegex(@"\b[a-z0-9]+(?:_[a-z0-9]+)+\b|\b[a-z]+(?:\.[a-z_]+)+\b")]
    private static partial Regex RawId();

    // Text keys and the content's own ids (shop products, ad placements), none of which a player should read.
    private static HashSet<string> Keys()
    {
        JObject strings = JObject.Parse(File.ReadAllText(Path.Combine(ShippedContent.Folder, "strings", "en.json")));
        JToken shop = JToken.Parse(File.ReadAllText(Path.Combine(ShippedContent.Folder, "economy", "shop.json")));
        return [.. strings.Properties().Select(p => p.Name), .. shop.SelectTokens("$..skuid").Select(t => (string)t!), .. Placements];
    }

    private static HashSet<string> Glyphs()
    {
        JToken views = JToken.Parse(File.ReadAllText(Path.Combine(ShippedContent.Folder, "economy", "inventory-views.json")));
        return [.. views.SelectTokens("$..iconGlyph").Select(t => (string)t!).Where(g => !string.IsNullOrEmpty(g))];
    }

    private static IEnumerable<string> PopupNames()
    {
        JObject popups = JObject.Parse(File.ReadAllText(Path.Combine(ShippedContent.Folder, "enums", "popups.json")));
        return popups["enums"]!.Select(e => (string)e["name"]!).Where(n => !NotAPopup.Contains(n));
    }

    private static bool Visible(Graphic g)
    {
        if (!g.SceneObject.ActiveInHierarchy || g.Color.A < 0.05f)
        {
            return false;
        }

        for (Transform? t = g.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Alpha: < 0.05f })
            {
                return false;
            }
        }

        Rect r = ((RectTransform)g.Transform).GetWorldRect();
        // Scrolled out of a masked list: not drawn.
        for (Transform? t = g.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask>() is not null && !((RectTransform)t).GetWorldRect().Overlaps(Shrunk(r)))
            {
                return false;
            }
        }

        return r.Width > 0f && r.X >= -1f && r.Y >= -1f && r.XMax <= Screen.Width + 1f && r.YMax <= Screen.Height + 1f;
    }

    // What of a part's rectangle is drawn: its masked lists clip it.
    private static Rect Drawn(Component part, Rect r)
    {
        for (Transform? t = part.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask>() is not null)
            {
                r = Rect.Intersect(r, ((RectTransform)t).GetWorldRect());
            }
        }

        return r;
    }

    private static Rect Shrunk(Rect r) => new(r.X + 1f, r.Y + 1f, Math.Max(0f, r.Width - 2f), Math.Max(0f, r.Height - 2f));

    private static bool Within(Component inner, Component outer)
    {
        for (Transform? t = inner.Transform; t is not null; t = t.Parent)
        {
            if (t == outer.Transform)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What is wrong with the texts and buttons under <paramref name="root"/>, one line each.</summary>
    private static List<string> Faults(string place, SceneObject root, HashSet<string> keys, HashSet<string> glyphs)
    {
        List<string> faults = [];
        List<Text> texts = [.. root.GetComponentsInChildren<Text>().Where(t => !string.IsNullOrWhiteSpace(t.Value) && Visible(t))];
        List<Button> buttons = [.. root.GetComponentsInChildren<Button>().Where(b => b.SceneObject.GetComponent<Graphic>() is { } g && Visible(g))];
        foreach (Text text in texts)
        {
            string value = text.Value.Trim();
            if (keys.Contains(value) || RawId().IsMatch(value))
            {
                faults.Add($"{place}: '{value}' ({text.Path}) reads as a key or an id");
            }

            // A glyph the labels draw as its icon is no character on screen.
            if (glyphs.FirstOrDefault(g => value.Contains(g, StringComparison.Ordinal) && !DrawnAsIcon(g)) is { } glyph)
            {
                faults.Add($"{place}: '{value}' ({text.Path}) draws the currency glyph '{glyph}' as a character");
            }
        }

        for (int i = 0; i < texts.Count; i++)
        {
            Rect a = Shrunk(Drawn(texts[i], ScreenText.InkRect(texts[i])));
            for (int j = i + 1; j < texts.Count; j++)
            {
                Rect b = Shrunk(Drawn(texts[j], ScreenText.InkRect(texts[j])));
                // One caption lit over its own dim copy (the footer's tabs) is one label.
                bool stacked = texts[i].Value == texts[j].Value && Math.Abs(a.X - b.X) < 2f && Math.Abs(a.Y - b.Y) < 2f;
                if (!stacked && a.Overlaps(b))
                {
                    faults.Add($"{place}: '{texts[i].Value}' and '{texts[j].Value}' overlap");
                }
            }

            foreach (Button button in buttons)
            {
                // A card's face is its button and its labels sit on it: one control.
                bool onItsFace = button.Transform.Parent is { } card && Within(texts[i], card.SceneObject.GetComponent<RectTransform>()!);
                if (!onItsFace && !Within(texts[i], button) && !Within(button, texts[i]) && a.Overlaps(Shrunk(Drawn(button, ((RectTransform)button.Transform).GetWorldRect()))))
                {
                    faults.Add($"{place}: '{texts[i].Value}' lies over the button {button.Path}");
                }
            }
        }

        return faults;
    }

    private static Button? CloseOf(Canvas canvas) =>
        canvas.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.SceneObject.ActiveInHierarchy && b.Name.Contains("Close", StringComparison.OrdinalIgnoreCase));

    private static List<string> StandIn(string canvasName, HashSet<string> keys, HashSet<string> glyphs)
    {
        Canvas? canvas = Canvas.Active.FirstOrDefault(c => c.SceneObject.Name == canvasName);
        Assert.True(canvas is not null, $"the {canvasName} stand-in did not show");
        return Faults("stand-in " + canvasName, canvas!.SceneObject, keys, glyphs);
    }

    [Fact]
    public void EveryPopupAndScreen_ShowsNoKeyIdOrGlyph_AndNoLabelOverAnother()
    {
        // The second level's board: a cash mill at (0, 0) beside the foundry, as the generator popups need one chosen.
        using var folder = new Gyrmax.Tests.Harness.TempFolder("gyrmax-walk");
        Gyrmax.Tests.Harness.SavedLevel.WriteInto(folder.Path, 1);
        using var harness = new Gyrmax.Tests.Harness.GameHarness(_ =>
        {
            Gyrmax.Tests.Harness.TutorialsSeen.Mark();
            Zentrib.Orvo.Runtime.Sample.GameScenes.Boot();
        }, dataFolder: folder.Path);
        harness.RunUntil(() => MetaScreens.Get<StartUpModel>().IsReady, 900);
        harness.RunFor(1.0);
        MetaScreens.Own(1, level: 1, cards: 2);
        MetaScreens.Get<ManagerModel>().SetSelectedManager(1);
        MetaScreens.Get<ContextService>().SetSelectedGenerator(new Zentrib.WembriTools.Runtime.Vector2Int(0, 0));
        HashSet<string> keys = Keys();
        HashSet<string> glyphs = Glyphs();
        List<string> faults = [];
        foreach (string name in PopupNames())
        {
            int id = MetaScreens.PopupId(name);
            // Choosing a generator chooses its manager too: the manager comes second.
            MetaScreens.Get<ContextService>().SetSelectedGenerator(new Zentrib.WembriTools.Runtime.Vector2Int(0, 0));
            MetaScreens.Get<ManagerModel>().SetSelectedManager(1);
            MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(id));
            harness.RunFor(1.0);
            foreach (Popup popup in SceneObject.FindObjectsOfType<Popup>().Where(p => p.State == PopupState.Open))
            {
                faults.AddRange(Faults("popup " + name, popup.SceneObject, keys, glyphs));
            }

            foreach (Popup popup in SceneObject.FindObjectsOfType<Popup>())
            {
                popup.HideImmediate();
            }

            harness.RunFor(0.5);
        }

        foreach (string screen in new[] { "Board", "Shop", "Managers", "DailyRewards" })
        {
            MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId(screen), 0f, false);
            harness.RunFor(1.0);
            // A long list is read down its whole length, a few steps at a time.
            List<ScrollRect> lists = [.. SceneObject.FindObjectsOfType<ScrollRect>().Where(l => l.Vertical && l.SceneObject.ActiveInHierarchy)];
            foreach (float step in new[] { 1f, 0.66f, 0.33f, 0f })
            {
                foreach (ScrollRect list in lists)
                {
                    list.VerticalNormalizedPosition = step;
                }

                harness.RunFrames(2);
                foreach (Canvas canvas in Canvas.Active.ToArray())
                {
                    faults.AddRange(Faults("screen " + screen, canvas.SceneObject, keys, glyphs));
                }
            }
        }

        Verdict(faults);
    }

    // The stand-ins draw only in a window (headless, an ad ends at once): the ad shown for each placement, and the
    // purchase panel of a product paid with money.
    [DisplayFact]
    public void TheAdAndPurchaseStandIns_ShowNoKeyIdOrGlyph_AndNoLabelOverAnother()
    {
        using var shot = new MetaShot(startLevel: 1);
        shot.Frames(30);
        HashSet<string> keys = Keys();
        HashSet<string> glyphs = Glyphs();
        List<string> faults = [];
        foreach (string placement in Placements)
        {
            Task<bool> ad = MetaScreens.Get<MirabonService>().ShowRewarded(placement);
            shot.Frames(20);
            faults.AddRange(StandIn("AdOverlay", keys, glyphs));
            shot.Run(() => ad.IsCompleted || (Overlay() is { } o && CloseOf(o) is { } close && close.IsInteractable()), 900);
            if (Overlay() is { } overlay && CloseOf(overlay) is { } shut)
            {
                shut.OnClick.Invoke();
            }

            shot.Run(() => ad.IsCompleted, 900);
            shot.Frames(20);
        }

        Task<bool> purchase = MetaScreens.Get<ShopService>().TryPurchase("starter_pack");
        shot.Frames(20);
        faults.AddRange(StandIn("DesktopStoreDialog", keys, glyphs));
        Canvas dialog = Canvas.Active.Single(c => c.SceneObject.Name == DesktopStoreDialog.CanvasName);
        dialog.SceneObject.Transform.Find("Backdrop/Panel/" + DesktopStoreDialog.CancelName)!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        shot.Run(() => purchase.IsCompleted, 300);
        Verdict(faults);
    }

    private static Canvas? Overlay() => Canvas.Active.FirstOrDefault(c => c.SceneObject.Name == "AdOverlay");

    private static bool DrawnAsIcon(string glyph) => glyph.Length == 1 && InlineIcons.TryGet(glyph[0], out _);

    private static void Verdict(List<string> faults)
    {
        List<string> distinct = [.. faults.Distinct()];
        Assert.True(distinct.Count == 0, string.Join("\n", distinct));
    }
}
