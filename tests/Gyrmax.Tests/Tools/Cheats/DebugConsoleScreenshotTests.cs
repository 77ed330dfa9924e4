/*
 * Opens the debug console over the running game, selects the Save category and checks both the
 * view's state and the drawn pixels. Three frames run before the picture is taken, so the
 * selection has been drawn. Find and TryFind locate the tab and the button by object name.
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
        view.ShowCategory(DebugConsole.Categories().ToList().IndexOf("Save"));
        shot.Frames(3);
        PngImage image = shot.Take("debug-console");

        Assert.Equal("Save", view.CurrentCategory);
        Assert.Contains("CopySaveToClipboard", view.ShownOptions.Select(o => o.Name));
        var tab = Find(view.Transform, "Tab Save");
        var brass = MetaShot.At(image, MetaShot.Centre(tab.SceneObject.GetComponent<Image>()!));
        // Brass is tested as strong red and green with weak blue, so small shading differences
        // pass.
        Assert.True(brass is { R: > 150, G: > 110, B: < 120 }, $"the chosen tab is not brass: {brass}");
        var run = Find(view.Transform, "Run");
        // Sampled at 15% of the width and half the height, not at the centre as for the tab.
        var button = MetaShot.At(image, MetaShot.Point(run.SceneObject.GetComponent<Image>()!, 0.15f, 0.5f));
        Assert.True(button is { R: > 150, B: < 120 }, $"no brass run button: {button}");
    }

    private static Transform Find(Transform root, string name) =>
        root.SceneObject.Name == name ? root : root.Children.Select(c => TryFind(c, name)).FirstOrDefault(t => t is not null)
            ?? throw new InvalidOperationException("No " + name);

    /// <summary>
    /// Returns null for a branch without a match so that the search moves on to its siblings; Find
    /// throws once the whole tree has failed.
    /// </summary>
    private static Transform? TryFind(Transform root, string name) =>
        root.SceneObject.Name == name ? root : root.Children.Select(c => TryFind(c, name)).FirstOrDefault(t => t is not null);
}
