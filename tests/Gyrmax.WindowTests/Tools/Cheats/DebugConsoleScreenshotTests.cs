/*
 * Opens the debug console over the running game, or a tap marker on a canvas of its own, and
 * checks what a saved frame shows. The console tests start MetaShot as a debug device, toggle the
 * view, choose a category by its index and run a few frames before the picture is taken. They then
 * compare the view's state and texts with colours sampled from that picture. Find and TryFind
 * reach parts by object name, while Pixels and IsGold count the drawn ink. Sampling relies on the
 * static MetaShot.Height, so it belongs before the shot is disposed.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Zentrib.WembriTools.Runtime.Cheats;

namespace Gyrmax.Tests.Tools.Cheats;

/// <summary>The debug console opened over the running game in a window.</summary>
public sealed class DebugConsoleScreenshotTests
{
    [DisplayFact]
    public void OnADebugDevice_TheConsoleOpensOverTheGame_WithItsCategoriesAndOptions()
    {
        using var shot = new MetaShot(debug: true);
        DebugConsoleView view = DebugConsole.View ?? throw new InvalidOperationException("The console did not start.");
        view.Toggle();
        // ShowCategory takes a position, so the name is looked up in the category list first.
        // IndexOf gives -1 for an unknown name, and the CurrentCategory check below confirms which
        // category is really shown.
        view.ShowCategory(DebugConsole.Categories().ToList().IndexOf("Save"));
        shot.Frames(3);
        PngImage image = shot.Take("debug-console");

        Assert.Equal("Save", view.CurrentCategory);
        Assert.Contains("CopySaveToClipboard", view.ShownOptions.Select(o => o.Name));
        var tab = Find(view.Transform, "Tab Save");
        var brass = MetaShot.At(image, MetaShot.Centre(tab.SceneObject.GetComponent<Image>()!));
        Assert.True(brass is { R: > 150, G: > 110, B: < 120 }, $"the chosen tab is not brass: {brass}");
        // No row is named here, so this is the first Run in depth-first order, whichever option it
        // belongs to.
        var run = Find(view.Transform, "Run");
        var button = MetaShot.At(image, MetaShot.Point(run.SceneObject.GetComponent<Image>()!, 0.15f, 0.5f));
        Assert.True(button is { R: > 150, B: < 120 }, $"no brass run button: {button}");
    }

    // A preset's name wrapped onto a second line that ran out of its row.
    [DisplayFact]
    public void EveryPresetsName_StaysOnOneLineInsideItsRow_ClearOfTheOptionsName()
    {
        using var shot = new MetaShot(debug: true);
        DebugConsoleView view = DebugConsole.View ?? throw new InvalidOperationException("The console did not start.");
        view.Toggle();
        view.ShowCategory(DebugConsole.Categories().ToList().IndexOf("Presets"));
        shot.Frames(3);
        DebugOption index = view.ShownOptions.Single(o => o.Name == "PresetIndex");
        var row = Find(view.Transform, "Option PresetName").SceneObject.GetComponent<Image>()!;
        // The row is found first and its part inside it, since other rows hold parts called Name
        // and Value as well.
        var name = Find(Find(view.Transform, "Option PresetName"), "Name").SceneObject.GetComponent<Text>()!;
        var value = Find(Find(view.Transform, "Option PresetName"), "Value").SceneObject.GetComponent<Text>()!;
        var seen = new HashSet<string>();
        for (int i = 0; i < 4; i++)
        {
            shot.Frames(2);
            // A name that comes up again ends the loop, so a list of fewer than four presets is
            // gone through once.
            if (!seen.Add(value.Value))
            {
                break;
            }

            PngImage image = shot.Take("debug-console-presets");
            Rect box = ((RectTransform)row.Transform).GetWorldRect();
            Rect ink = Gyrmax.Tests.Flow.Views.ScreenText.InkRect(value);
            Assert.Single(value.Lines);
            // The width the text asks for is compared with its own rectangle, with one unit
            // allowed for rounding.
            Assert.True(value.PreferredWidth <= ((RectTransform)value.Transform).Rect.Width + 1f, $"'{value.Value}' runs out of its place");
            Assert.True(ink.X >= box.X && ink.XMax <= box.XMax && ink.Y >= box.Y && ink.YMax <= box.YMax, $"'{value.Value}' leaves its row");
            Assert.False(ink.Overlaps(Gyrmax.Tests.Flow.Views.ScreenText.InkRect(name)), $"'{value.Value}' runs into the option's name");
            Assert.True(Pixels(image, value).Count(IsGold) > 20, $"'{value.Value}' is not drawn in gold");
            // The new name is drawn by the two frames at the start of the next pass.
            index.Step(1);
        }

        // Without this, a step that changes nothing would end the loop on its second pass and the
        // test would pass on a single name.
        Assert.True(seen.Count >= 2, "only one preset was seen");
    }

    [DisplayFact]
    public void ARefusedImport_ShowsWhyInTheConsole_UnderItsButton()
    {
        using var shot = new MetaShot(debug: true);
        DebugConsoleView view = DebugConsole.View ?? throw new InvalidOperationException("The console did not start.");
        view.Toggle();
        view.ShowCategory(DebugConsole.Categories().ToList().IndexOf("Save"));
        shot.Frames(2);
        // This is valid JSON but an array, so the import gets past parsing and is refused for not
        // being an object.
        Application.ClipboardText = "[1, 2]";
        view.ShownOptions.Single(o => o.Name == "LoadSaveFromClipboard").Press();
        shot.Frames(3);
        PngImage image = shot.Take("debug-console-import-refused");

        var value = Find(Find(view.Transform, "Option LastImport"), "Value").SceneObject.GetComponent<Text>()!;
        Assert.StartsWith("Not loaded: ", value.Value, StringComparison.Ordinal);
        Assert.Contains("not a JSON object", value.Value, StringComparison.Ordinal);
        // The sum must exceed 420, a mean above 140 per channel: (150, 140, 135) counts with 425,
        // an even 140 grey does not.
        Assert.True(Pixels(image, value).Count(p => p.R + p.G + p.B > 3 * 140) > 60, "the reason is not drawn");
    }

    [DisplayFact]
    public void TheInventoryCheat_ShowsItsPickerAmountAndButtons_Readably()
    {
        using var shot = new MetaShot(debug: true);
        DebugConsoleView view = DebugConsole.View ?? throw new InvalidOperationException("The console did not start.");
        view.Toggle();
        view.ShowCategory(DebugConsole.Categories().ToList().IndexOf("Inventory"));
        shot.Frames(3);
        PngImage image = shot.Take("debug-console-inventory");

        // Names and order must both match, so adding, renaming or moving an option in this
        // category means changing this list.
        Assert.Equal(["Value", "Type", "Mantissa", "Exponent", "AddResources", "ShowCurrencyGain", "Reset"], view.ShownOptions.Select(o => o.Name));
        var tab = Find(view.Transform, "Tab Inventory").SceneObject.GetComponent<Image>()!;
        Assert.True(MetaShot.At(image, MetaShot.Centre(tab)) is { R: > 150, G: > 110, B: < 120 }, "the Inventory tab is not brass");

        // The picked currency's name is drawn in gold inside its row, clear of the row's edges.
        var value = Find(Find(view.Transform, "Option Value"), "Value").SceneObject.GetComponent<Text>()!;
        Assert.Equal("Cash", value.Value);
        Assert.True(Pixels(image, value).Count(IsGold) > 20, "the picked currency's name is not drawn in gold");

        // Every row sits inside the panel: the last one (Reset) is above the hint line.
        var reset = Find(view.Transform, "Option Reset").SceneObject.GetComponent<Image>()!;
        var hint = Find(view.Transform, "Hint").SceneObject.GetComponent<Text>()!;
        // World y grows upwards, so the row's bottom edge has to be higher than the hint's top
        // edge.
        Assert.True(((RectTransform)reset.Transform).GetWorldRect().Y > ((RectTransform)hint.Transform).GetWorldRect().YMax, "the rows run into the hint");
        var run = Find(Find(view.Transform, "Option AddResources"), "Run").SceneObject.GetComponent<Image>()!;
        Assert.True(MetaShot.At(image, MetaShot.Point(run, 0.15f, 0.5f)) is { R: > 150, B: < 120 }, "no brass run button on AddResources");
        var plus = Find(Find(view.Transform, "Option Exponent"), "+").SceneObject.GetComponent<Image>()!;
        var steel = MetaShot.At(image, MetaShot.Point(plus, 0.2f, 0.5f));
        // Red and blue are bounded on both sides, so neither the brass of the Run button nor a
        // near-black background passes.
        Assert.True(steel is { R: > 85, G: > 100, B: > 110 } and { R: < 130, B: < 160 }, $"no steel + button on Exponent: {steel}");
    }

    [DisplayFact]
    public void TheTapVisualiser_DrawsARedDiscOverTheGame_AndItsReadOut()
    {
        using var shot = new MetaShot();
        Canvas canvas = Ui.CreateCanvas("Clicks");
        Text label = Ui.CreateText("Status", canvas.Transform, string.Empty, 40f, Color.White);
        ((RectTransform)label.Transform).SizeDelta = new System.Numerics.Vector2(900f, 120f);
        ShowClick click = canvas.SceneObject.AddComponent<ShowClick>(c => c.statusText = label);
        ShowClick.CurrentAction = "Open the shop";
        // The point is in world units with y from the bottom; in the portrait window, 960 high, it
        // is read back below at row 360.
        click.Spawn(new System.Numerics.Vector2(270f, 600f));
        shot.Frames(2);
        PngImage image = shot.Take("show-click");

        var disc = MetaShot.At(image, 270, MetaShot.Height - 600);
        Assert.True(disc is { R: > 180, G: < 110, B: < 110 }, $"no red disc where the tap was: {disc}");
        Assert.Equal("Open the shop\nInputs: 0", label.Value);
        Assert.True(Pixels(image, label).Count(p => p is { R: > 200, G: > 200, B: > 200 }) > 30, "the read-out is not drawn");
    }

    /// <summary>
    /// The cap on blue keeps white and pale grey out: (200, 160, 60) is gold, (255, 255, 255) is
    /// not.
    /// </summary>
    private static bool IsGold((int R, int G, int B) p) => p is { R: > 180, G: > 140, B: < 120 };

    /// <summary>
    /// Yields the colours inside a part's rectangle, leaving out a one-pixel border so that
    /// neighbouring edges are not counted. For y from 100 to 120 in a window 960 high it reads rows
    /// 859 up to 842. The iterator is lazy: nothing is read until the caller counts, and each new
    /// enumeration reads the picture again.
    /// </summary>
    private static IEnumerable<(int R, int G, int B)> Pixels(PngImage image, Component part)
    {
        var r = ((RectTransform)part.Transform).GetWorldRect();
        for (int y = (int)r.Y + 1; y < (int)r.YMax - 1; y++)
        {
            for (int x = (int)r.X + 1; x < (int)r.XMax - 1; x++)
            {
                yield return MetaShot.At(image, x, MetaShot.Height - y);
            }
        }
    }

    /// <summary>
    /// The root itself is tested first, then each child's whole subtree in turn, and the first
    /// match wins. The children go through TryFind because a branch without the name must not throw
    /// while others are still to be searched.
    /// </summary>
    private static Transform Find(Transform root, string name) =>
        root.SceneObject.Name == name ? root : root.Children.Select(c => TryFind(c, name)).FirstOrDefault(t => t is not null)
            ?? throw new InvalidOperationException("No " + name);

    /// <summary>
    /// Null means that the name is nowhere in this subtree. Select is lazy, so the search stops at
    /// the first branch that has it.
    /// </summary>
    private static Transform? TryFind(Transform root, string name) =>
        root.SceneObject.Name == name ? root : root.Children.Select(c => TryFind(c, name)).FirstOrDefault(t => t is not null);
}
