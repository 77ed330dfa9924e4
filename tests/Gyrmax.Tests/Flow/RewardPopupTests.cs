using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>The reward popup of the UI scene: the queued bundle in a row, flown to the HUD when it closes.</summary>
public sealed class RewardPopupTests
{
    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    // The game's popups over the shipped settings, in a canvas of their own.
    private static void BuildPopups()
    {
        var loader = new ContentLoader(ContentFolder.Locate()!, ContentTypes.FromGameAssembly());
        ContentPack pack = ContentPack.Load(loader);
        Get<GameSettingsModel>().SetData(pack.Game);
        Get<MetaSettingsModel>().SetData(pack.Meta);
        Get<UISettingsModel>().SetData(loader.Load<UISettings>("framework/ui"));
        Startup.Now(typeof(InventoryService), typeof(UserService), typeof(PopupService));
        Canvas canvas = Ui.CreateCanvas("Ui");
        UiKit.Fill(Ui.CreateImage("Ground", canvas.Transform, UiThemeService.Current.palette.ground));
        RectTransform layer = PopupViews.CreateLayer(canvas.Transform);
        GamePopups.Build(layer);
        PopupViews.FinishLayer(layer);
    }

    private static DynamicEnum Currency(string name)
    {
        DynamicEnumSettings currencies = Get<MetaSettingsModel>().Settings.Get<InventoryViewSettings>().EnumSettings!;
        Assert.True(currencies.TryGetValueFromName(name, out int id));
        return new DynamicEnum(id, currencies);
    }

    private static void QueueAndOpen(params InventoryRewardData[] rewards)
    {
        Get<RewardService>().AddRewardBundle(new RewardBundle(rewards));
        Get<PopupService>().RequestPopupOpen(new PopupData(1));
    }

    // A flight pays back only what its grant booked in the display buffer: a reward granted outside the buffer must
    // not fly, and a buffered one whose currency does not fly is shown at once rather than left unspendable.
    [Fact]
    public void Close_FliesOnlyTheRewardsGrantedThroughTheBuffer_AndShowsTheOthersAtOnce()
    {
        using var harness = new GameHarness();
        BuildPopups();
        harness.RunFrame();
        var flown = new List<CurrencyGainData>();
        Get<CurrencyGainModel>().CurrencyGainedStarted += gains => flown.AddRange(gains);
        foreach (RewardPopup each in SceneObject.FindObjectsOfType<RewardPopup>(includeInactive: true))
        {
            each._currenciesToGainOnClose = [Currency("Cash"), Currency("Gems")];
        }

        QueueAndOpen(
            new InventoryRewardData(new ResourceAmountPair(Currency("Cash"), new BigNumber(40, 0)), true),
            new InventoryRewardData(new ResourceAmountPair(Currency("Gems"), new BigNumber(5, 0)), false),
            new InventoryRewardData(new ResourceAmountPair(Currency("Coins"), new BigNumber(12, 0)), true));
        harness.RunFor(1);
        RewardPopup popup = SceneObject.FindObjectOfType<RewardPopup>()!;
        Assert.Equal(3, popup.Rewards.Count);
        Assert.Equal(3, popup.rewardViews!.Views.Count);
        InventoryModel inventory = Get<InventoryModel>();
        Assert.Equal(new BigNumber(-12, 0), inventory.GetBuffer(Currency("Coins").Id));

        popup.Hide();
        harness.RunFor(1);

        CurrencyGainData gain = Assert.Single(flown);
        Assert.Equal(Currency("Cash").Id, gain.gain.resource.Id);
        Assert.Equal(new BigNumber(40, 0), gain.gain.amount);
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(Currency("Gems").Id));
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(Currency("Coins").Id));
    }

    [DisplayFact]
    public void RewardPopup_ShowsItsRewardsInARowOverTheBackdrop()
    {
        UiPalette palette = null!;
        PngImage image = ViewShot.Take("reward-popup", () =>
        {
            palette = UiThemeService.Current.palette;
            BuildPopups();
        }, host =>
        {
            host.RunFrame();
            QueueAndOpen(
                new InventoryRewardData(new ResourceAmountPair(Currency("Cash"), new BigNumber(40, 0)), false),
                new InventoryRewardData(new ResourceAmountPair(Currency("Gems"), new BigNumber(5, 0)), false),
                new InventoryRewardData(new ResourceAmountPair(Currency("Coins"), new BigNumber(12, 0)), false));
            for (int i = 0; i < 90; i++)
            {
                host.RunFrame();
            }

            // This window host has no save module to write the grants' saves at its end.
            SaveFlush.FlushAll();
        });
        SaveFlush.Reset();

        // The panel at the popup's side, a raised reward tile left of the row's middle, the brass collect button below.
        Assert.True(ViewShot.Near(image.At(60, 480), ViewShot.Bytes(palette.panel)), $"panel {image.At(60, 480)}");
        Assert.True(ViewShot.Near(image.At(150, 520), ViewShot.Bytes(palette.raised)), $"tile {image.At(150, 520)}");
        Assert.True(ViewShot.Near(image.At(200, 600), ViewShot.Bytes(palette.brass)), $"button {image.At(200, 600)}");
    }
}
