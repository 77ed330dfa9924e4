/*
 * Covers the UI theme from its content file to a live button. The first test reads the shipped
 * theme and checks it against the currencies in the inventory settings, the second loads a
 * deliberately broken copy from a temporary folder, and the third drives a themed button with
 * simulated pointer input and time.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework;

public sealed class UiThemeTests : IDisposable
{
    private readonly GameHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void ShippedTheme_LoadsThePaletteAndAnIconForEveryCurrency()
    {
        var theme = UiThemeService.Current;
        Assert.Equal(Color.FromHex("#C9A23F"), theme.palette.brass);
        Assert.Equal(64f, theme.typeScale.Size(TextRole.Title));
        Assert.InRange(theme.button.pressScale, 0.9f, 0.99f);

        var views = ContentLoader.ForApplication().Load<InventoryViewSettings>("economy/inventory-views");
        // A currency needs both an accent keyed by its icon name and an icon of that name; a new
        // one missing either fails here.
        foreach (var item in views.items)
        {
            Assert.True(theme.currencies.ContainsKey(item.info.icon), item.info.icon + " has no accent");
            Assert.NotNull(UiIcons.Get(item.info.icon));
        }
    }

    [Fact]
    public void Theme_WithABadColour_FailsNamingTheFileAndField()
    {
        using var folder = new TempFolder("gyrmax-theme");
        Directory.CreateDirectory(folder.File("theme"));
        var shipped = File.ReadAllText(Path.Combine(Application.ContentPath, "theme", "ui.json"));
        // The replacement relies on the shipped file spelling brass exactly as #C9A23F. If that
        // colour changes, nothing is replaced, the copy loads and the expected exception never
        // comes.
        File.WriteAllText(folder.File("theme/ui.json"), shipped.Replace("\"#C9A23F\"", "\"brassy\"", StringComparison.Ordinal));
        var loader = new ContentLoader(folder.Path, ContentTypes.FromGameAssembly());
        var ex = Assert.Throws<ContentException>(() => loader.Load<UiTheme>(UiThemeService.ThemeFile));
        Assert.Equal("theme/ui.json", ex.File);
        Assert.Equal("palette.brass", ex.Field);
    }

    [Fact]
    public void PrimaryButton_EasesDownWhilePressedAndFadesWhenDisabled()
    {
        var canvas = Ui.CreateCanvas("Canvas");
        var button = UiKit.Place(UiKit.PrimaryButton("Buy", canvas.Transform, "greet"), new(0.5f, 0.5f), default, new(400, 120));
        _harness.RunFrame();

        // The point has to lie on the centred button, or the press misses it.
        _harness.Input.PointerPosition = new(270, 480);
        _harness.Input.SetButton(0, true);
        _harness.RunFrame();
        // One frame into the press the scale must lie strictly between 1 and 0.95, which shows
        // easing and not a jump.
        var midway = button.Transform.LocalScale.X;
        _harness.RunFor(0.2);
        Assert.InRange(midway, 0.951f, 0.999f);
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 3);

        _harness.Input.SetButton(0, false);
        _harness.RunFor(0.2);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);

        button.Interactable = false;
        _harness.RunFrame();
        Assert.Equal(0.4f, button.GetComponent<CanvasGroup>()!.Alpha, 3);
    }
}
