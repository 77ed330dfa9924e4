using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>The game's popups over the shipped settings in a canvas of their own, for the reward popup's tests.</summary>
internal static class RewardPopupScene
{
    public static T Get<T>() where T : class => Injector.Instance.Get<T>();

    /// <summary>Builds the popups in the running host.</summary>
    public static void Build()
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

    /// <summary>The shipped currency named <paramref name="name"/>.</summary>
    public static DynamicEnum Currency(string name)
    {
        DynamicEnumSettings currencies = Get<MetaSettingsModel>().Settings.Get<InventoryViewSettings>().EnumSettings!;
        Assert.True(currencies.TryGetValueFromName(name, out int id));
        return new DynamicEnum(id, currencies);
    }

    /// <summary>Queues a bundle of <paramref name="rewards"/> and asks for the reward popup.</summary>
    public static void QueueAndOpen(params InventoryRewardData[] rewards)
    {
        Get<RewardService>().AddRewardBundle(new RewardBundle(rewards));
        Get<PopupService>().RequestPopupOpen(new PopupData(1));
    }
}
