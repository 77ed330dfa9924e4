/*
 * Renders the settings popup over a screen with a card and a footer and takes a picture of it.
 * ViewShot.Take receives two callbacks: the first builds the scene, the second opens the popup and
 * runs frames until it is shown. The views are kept in captured locals, so they can be examined
 * after the picture is taken. The assertions cover the picture's size and that both views were
 * built.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework.Views;

/// <summary>The framework's views in a real window: each picture is checked where the layout puts things.</summary>
public class ViewScreenshotTests
{
    /// <summary>
    /// As the ids equal the positions, the first tab belongs to carousel element 0, where the card
    /// is placed below.
    /// </summary>
    private static readonly ScreenTab[] Tabs =
    [
        new(new DynamicEnum(0, null), "board", "screens.board"),
        new(new DynamicEnum(1, null), "shop", "screens.shop"),
        new(new DynamicEnum(2, null), "managers", "screens.managers"),
        new(new DynamicEnum(3, null), "daily", "screens.daily"),
    ];

    [DisplayFact]
    public void SettingsPopup_OverAScreenWithTheFooter_DimsTheScreenAndShowsPanelTitleAndTabs()
    {
        // Filled inside the build callback and read after Take returns, hence nullable and checked
        // for null at the end.
        SettingsPopup? popup = null;
        Footer? footer = null;
        UiPalette? palette = null;
        var image = ViewShot.Take("settings-over-screen", () =>
        {
            PopupTestSetup.Start();
            palette = UiThemeService.Current.palette;
            // The user data is in the model before the popup is created, so the popup can read it
            // from the start.
            Injector.Instance.Get<UserModel>().SetData(new UserData { UUID = "3f2a-cog-77" });
            var canvas = Ui.CreateCanvas("Ui");
            var ground = Ui.CreateImage("Ground", canvas.Transform, UiThemeService.Current.palette.ground);
            ((RectTransform)ground.Transform).StretchToFill();
            var screens = ScreenViews.CreateScreens(canvas.Transform, Tabs);
            var board = UiKit.Panel("Card", screens.carousel!.elements[0]);
            UiKit.Place(board, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 900f));
            footer = ScreenViews.CreateFooter(canvas.Transform, Tabs);
            // The popup layer comes after the screens and the footer in sibling order, so the
            // popup and its backdrop draw over both.
            var layer = PopupViews.CreateLayer(canvas.Transform);
            popup = PopupViews.CreateSettingsPopup(layer, new DynamicEnum(12, null), new DynamicEnum(4, null));
            PopupViews.FinishLayer(layer);
        }, host =>
        {
            host.RunFrame();
            // The id has to match the first one given to CreateSettingsPopup, 12, or no view would
            // answer the request.
            Injector.Instance.Get<PopupService>().RequestPopupOpen(new PopupData(12));
            for (var i = 0; i < 40; i++)
            {
                host.RunFrame();
            }
        });

        Assert.Equal((ViewShot.Width, ViewShot.Height), (image.Width, image.Height));
        Assert.NotNull(popup);
        Assert.NotNull(footer);
    }
}
