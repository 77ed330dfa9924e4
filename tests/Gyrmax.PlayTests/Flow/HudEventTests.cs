/*
 * Checks three separate pieces of the HUD on small scenes built by hand: the currency sounds, the
 * collection of layouts for a rebuild, and the cinema bands. The sound test fires the inventory's
 * change event directly, so no resource has to change hands. The layout test only reads a
 * hierarchy, while the bands test steps the harness to catch an animation halfway.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

public sealed class HudEventTests : IDisposable
{
    private readonly GameHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void PlayUISounds_ChangeAboveZeroIsGained_ZeroOrLessIsSpent()
    {
        var heard = new List<string>();
        new SceneObject("Sounds").AddComponent<PlayUISounds>(s =>
        {
            s.onCurrencyGained.AddListener(() => heard.Add("gained"));
            s.onCurrencySpent.AddListener(() => heard.Add("spent"));
        });
        // A frame passes before the first event, so the component is running when the changes are
        // fired.
        _harness.RunFrame();
        var inventory = Injector.Instance.Get<InventoryModel>();
        inventory.ResourceChanged.Fire(1, new BigNumber(5, 0));
        // Zero falls on the spent side: the changes 5, 0 and -2 are heard as gained, spent, spent.
        inventory.ResourceChanged.Fire(1, BigNumber.Zero);
        inventory.ResourceChanged.Fire(1, new BigNumber(-2, 0));
        Assert.Equal(["gained", "spent", "spent"], heard);
    }

    [Fact]
    public void LayoutRebuild_CollectsLayoutsDeepestFirst_InactiveIncluded()
    {
        Canvas canvas = Ui.CreateCanvas("Canvas");
        RectTransform outer = Ui.CreateElement("Outer", canvas.Transform);
        outer.SceneObject.AddComponent<VerticalLayoutGroup>();
        RectTransform inner = Ui.CreateElement("Inner", outer);
        inner.SceneObject.AddComponent<HorizontalLayoutGroup>();
        RectTransform plain = Ui.CreateElement("Plain", inner);
        RectTransform deep = Ui.CreateElement("Deep", plain);
        deep.SceneObject.AddComponent<ContentSizeFitter>();
        deep.SceneObject.SetActive(false);

        // Plain has no layout component and is left out, but the search still goes through it to
        // reach Deep, which is inactive. Children come before parents, so Deep is listed first and
        // Outer last.
        Assert.Equal([deep, inner, outer], LayoutRebuildUtil.Collect(outer));
        Assert.Empty(LayoutRebuildUtil.Collect(Ui.CreateElement("Lonely", canvas.Transform)));
    }

    [Fact]
    public void CinemaBands_HideWhileShowing_TurnBackAndDeactivateOnlyWhenHidden()
    {
        Canvas canvas = Ui.CreateCanvas("Canvas");
        RectTransform root = Ui.CreateElement("Bands", canvas.Transform);
        RectTransform top = Ui.CreateElement("Top", root);
        top.AnchorMin = top.AnchorMax = new Vector2(0.5f, 1f);
        top.SizeDelta = new Vector2(100f, 160f);
        // The shown position. Hidden, the band sits at 80, which is its own height of 160 further
        // up.
        top.AnchoredPosition = new Vector2(0f, -80f);
        RectTransform bottom = Ui.CreateElement("Bottom", root);
        bottom.SizeDelta = new Vector2(100f, 160f);
        CinemaBandsView bands = root.SceneObject.AddComponent<CinemaBandsView>(v =>
        {
            v.topBand = top;
            v.bottomBand = bottom;
        });
        Assert.False(root.SceneObject.ActiveSelf);
        Assert.Equal(80f, top.AnchoredPosition.Y, 3);

        Task shown = bands.ShowAsync();
        _harness.RunFor(0.2);
        float midway = top.AnchoredPosition.Y;
        Task hidden = bands.HideAsync();
        _harness.RunFrame();
        // Hiding starts from where the band had got to. A jump to the fully shown -80 first would
        // put it below midway; the 1 is tolerance.
        Assert.True(top.AnchoredPosition.Y > midway - 1f);
        Assert.True(root.SceneObject.ActiveSelf);
        _harness.RunFor(0.5);
        Assert.True(hidden.IsCompleted);
        // The interrupted show does not complete, even once the hide has finished, so code
        // awaiting it is not resumed.
        Assert.False(shown.IsCompleted);
        Assert.False(root.SceneObject.ActiveSelf);
        Assert.Equal(80f, top.AnchoredPosition.Y, 3);
    }
}
