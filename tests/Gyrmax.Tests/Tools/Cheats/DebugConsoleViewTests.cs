/*
 * Drives the debug console view through simulated key presses and screen clicks, and judges the
 * outcome by what the view shows and by three backing fields. The constructor registers a group of
 * options bound to those fields, starts the console and runs one frame, so the view exists before
 * a test reads View. Tap and Find turn a key or an object's name into input for the harness.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.WembriTools.Runtime.Cheats;

namespace Gyrmax.Tests.Tools.Cheats;

public sealed class DebugConsoleViewTests : IDisposable
{
    private readonly GameHarness _harness = new();
    private int _level = 3;
    private bool _flag;
    private int _presses;

    public DebugConsoleViewTests()
    {
        var group = new DebugOptionGroup();
        group.Add(DebugOption.Whole("Level", () => _level, v => _level = v, "Cogs", 5));
        group.Add(DebugOption.Button("Spawn", () => _presses++, "Cogs", 10));
        group.Add(DebugOption.Switch("Override", () => _flag, v => _flag = v, "Mirabon", 0));
        // Priority 1 sorts this ahead of Level (5) and Spawn (10), so it is the option selected on
        // opening and the first Enter makes it throw.
        group.Add(DebugOption.Button("Explode", () => throw new InvalidOperationException("boom"), "Cogs", 1));
        DebugConsole.Register(group);
        DebugConsole.Start();
        _harness.RunFrame();
    }

    private static DebugConsoleView View => DebugConsole.View!;

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void TheKey_OpensAndCloses_OnTheFirstCategory_SortedByPriority()
    {
        Assert.False(View.IsOpen);
        Tap(Key.F1);

        Assert.True(View.IsOpen);
        Assert.Equal("Cogs", View.CurrentCategory);
        Assert.Equal(["Explode", "Level", "Spawn"], View.ShownOptions.Select(o => o.Name));

        Tap(Key.Escape);
        Assert.False(View.IsOpen);
        Tap(Key.Backquote);
        Assert.True(View.IsOpen);
    }

    [Fact]
    public void Keyboard_WalksOptionsAndCategories_StepsAndPresses_AndAFailingActionOnlyLogs()
    {
        Tap(Key.F1);
        Tap(Key.Enter);
        Assert.Equal(1, _harness.Log.Count(LogLevel.Error, "boom"));
        Assert.True(View.IsOpen);

        // Down moves from Explode to Level; two steps up and one down take it from 3 to 4.
        Tap(Key.Down);
        Tap(Key.Right);
        Tap(Key.Right);
        Tap(Key.Left);
        Assert.Equal(4, _level);

        Tap(Key.Down);
        Tap(Key.Enter);
        Assert.Equal(1, _presses);

        // The switch is the sole option in Mirabon, so Enter after Tab flips it without moving the
        // selection.
        Tap(Key.Tab);
        Assert.Equal("Mirabon", View.CurrentCategory);
        Tap(Key.Enter);
        Assert.True(_flag);
    }

    [Fact]
    public void Mouse_ClicksTabsAndRowButtons()
    {
        Tap(Key.F1);
        _harness.ClickScreen(Find("Tab Mirabon"));
        Assert.Equal("Mirabon", View.CurrentCategory);
        _harness.ClickScreen(Find("Switch"));
        Assert.True(_flag);

        _harness.ClickScreen(Find("Tab Cogs"));
        _harness.ClickScreen(Find("+"));
        _harness.ClickScreen(Find("+"));
        // Explode is a button too and sorts first, so the search is narrowed to Spawn's row.
        _harness.ClickScreen(Find("Run", under: "Option Spawn"));
        Assert.Equal(5, _level);
        Assert.Equal(1, _presses);
    }

    /// <summary>
    /// The release gets its own frame, so tapping the same key again counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        _harness.Input.SetKey(key, true);
        _harness.RunFrame();
        _harness.Input.SetKey(key, false);
        _harness.RunFrame();
    }

    /// <summary>
    /// Searches depth first from the view's root and takes the first active match. With under
    /// given, the match must be that object or lie below it; finding nothing throws, which fails
    /// the test at the lookup.
    /// </summary>
    private static Transform Find(string name, string? under = null)
    {
        Transform? Search(Transform t, bool inside)
        {
            bool within = inside || under is null || t.SceneObject.Name == under;
            if (within && t.SceneObject.Name == name && t.SceneObject.ActiveInHierarchy)
            {
                return t;
            }

            foreach (var child in t.Children)
            {
                if (Search(child, within) is { } found)
                {
                    return found;
                }
            }

            return null;
        }

        return Search(View.Transform, false) ?? throw new InvalidOperationException($"No {name} on show.");
    }
}
