/*
 * Checks how a row of rewards picks its size and templates, and how a single view composes its
 * amount text. The constructor loads the content's meta settings, which Currency reads to turn a
 * name into an id, so rewards can be built only after it has run. Row and View build the scene
 * objects in code on a bare canvas, and the tests drive them through SetData.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>The reward row: its size by reward count, its per-kind templates, and the decorated amount text.</summary>
public sealed class RewardViewsTests : IDisposable
{
    private readonly GameHarness _harness = new();

    public RewardViewsTests()
    {
        var loader = new ContentLoader(ContentFolder.Locate()!, ContentTypes.FromGameAssembly());
        Injector.Instance.Get<MetaSettingsModel>().SetData(ContentPack.Load(loader).Meta);
    }

    public void Dispose() => _harness.Dispose();

    private static DynamicEnum Currency(string name)
    {
        DynamicEnumSettings currencies = Injector.Instance.Get<MetaSettingsModel>().Settings.Get<InventoryViewSettings>().EnumSettings!;
        Assert.True(currencies.TryGetValueFromName(name, out int id));
        return new DynamicEnum(id, currencies);
    }

    /// <summary>
    /// The amount goes in with exponent 0, so it is the plain number; false leaves the reward
    /// unbuffered.
    /// </summary>
    private static InventoryRewardData Reward(string currency, double amount) =>
        new(new ResourceAmountPair(Currency(currency), new BigNumber(amount, 0)), false);

    /// <summary>
    /// The object's name records which template made the view, so a test can read the choice back
    /// from the row.
    /// </summary>
    private static RewardView View(Transform parent, string name)
    {
        RectTransform element = Ui.CreateElement(name, parent);
        Text amount = UiKit.Label("Amount", element, TextRole.Small, "", UiThemeService.Current.palette.text);
        return element.SceneObject.AddComponent<RewardView>(v => v.amountLabel = amount);
    }

    private static RewardViews Row(params RewardToPrefab[] overrides)
    {
        Canvas canvas = Ui.CreateCanvas("Ui");
        return canvas.SceneObject.AddComponent<RewardViews>(r =>
        {
            r.content = canvas.Transform;
            r.rewardViewPrefab = t => View(t, "Default");
            r.rewardToPrefabOverrides = overrides;
        });
    }

    // Defaults: from 1.8 for one reward down to 1 at five or more; ignored rewards count but get no view.
    [Theory]
    [InlineData(1, 0, 1.8f)]
    [InlineData(2, 0, 1.6f)]
    [InlineData(4, 0, 1.2f)]
    [InlineData(7, 0, 1f)]
    [InlineData(3, 2, 1.4f)]
    public void SetData_ScalesByCount_IgnoredOnesIncluded(int count, int ignored, float scale)
    {
        RewardViews row = Row();
        // Matching goes by currency, not amount: this entry holds 0 Gems, yet it hides the rewards
        // of 1 and 2 Gems made below.
        row.ignoredReward = [Reward("Gems", 0)];
        var rewards = new List<ARewardData>();
        for (int i = 0; i < count; i++)
        {
            rewards.Add(Reward(i < ignored ? "Gems" : "Cash", i + 1));
        }

        row.SetData(rewards);

        Assert.Equal(count - ignored, row.Views.Count);
        // Each reward beyond the first takes 0.2 off 1.8, down to 1. With three rewards, two of
        // them ignored, the scale is 1.4 for all three, not 1.8 for the one shown.
        Assert.All(row.Views, v => Assert.Equal(scale, v.Transform.LocalScale.X, 4));
    }

    [Fact]
    public void SetData_UsesTheFirstMatchingTemplate_AndReplacesTheRowItShowedBefore()
    {
        RewardViews row = Row(
            new RewardToPrefab { reward = Reward("Gems", 0), prefab = t => View(t, "Gems") },
            new RewardToPrefab { reward = Reward("Gems", 0), prefab = t => View(t, "Second") });
        row.SetData([Reward("Cash", 1)]);
        RewardView first = Assert.Single(row.Views);

        row.SetData([Reward("Gems", 3), Reward("Cash", 4)]);

        Assert.Equal(["Gems", "Default"], row.Views.Select(v => v.SceneObject.Name));
        // The replaced view is switched off at once but destroyed later, so the harness has to run
        // before the IsAlive check.
        Assert.False(first.SceneObject.ActiveSelf);
        _harness.RunFor(0.2);
        Assert.False(Gyrmax.Engine.Component.IsAlive(first));
    }

    // The default decorations put "x" and the glyph before the padded amount; an override of the kind adds its own.
    [Fact]
    public void AmountText_HasTheDefaultDecorations_ThenEachMatchingOverride()
    {
        RewardView view = View(Ui.CreateCanvas("Ui").Transform, "View");
        view.overrides = [new RewardToOptions { rewards = [Reward("Cash", 0)], amountOptions = [new AddString { value = "!", Position = AmountOptionPosition.Suffix }] }];

        view.SetData(Reward("Cash", 40));
        Assert.Equal("x$ 40 !", view.amountLabel!.Value);
        InventoryRewardData gems = Reward("Gems", 5);
        view.SetData(gems);
        // The Cash override's "!" is gone, since the text is rebuilt for each reward and only
        // matching overrides add to it.
        Assert.Equal("x◆ 5 ", view.amountLabel.Value);

        // Null hides the view but leaves its last reward in Data.
        view.SetData(null);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Same(gems, view.Data);
    }
}
