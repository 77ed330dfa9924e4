/*
 * Drives the test-run helpers through a GameHarness, which supplies the pointer input and the
 * frames. For the tap visualiser, Create puts a ShowClick on a fresh canvas, the harness presses
 * or clicks, and Discs collects what was spawned under it. The tap count and the current action
 * are static on ShowClick, and the tests expect the count to start from zero each time. The last
 * two tests need no input and check the disc's picture directly.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.WembriTools.Runtime.Cheats;

namespace Gyrmax.Tests.Tools.TestRun;

/// <summary>The test-run tools: the object shown only in test runs, and the tap visualiser.</summary>
public sealed class TestRunToolsTests : IDisposable
{
    private readonly GameHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Looks only at direct children with this exact name; a disc parented elsewhere or named
    /// otherwise would not be counted.
    /// </summary>
    private static List<SceneObject> Discs(ShowClick click) =>
        [.. click.Transform.Children.Select(c => c.SceneObject).Where(o => o.Name == "ClickFeedback")];

    private static ShowClick Create(bool withLabel)
    {
        Canvas canvas = Ui.CreateCanvas("Clicks");
        Text? label = withLabel ? Ui.CreateText("Status", canvas.Transform, string.Empty) : null;
        return canvas.SceneObject.AddComponent<ShowClick>(c => c.statusText = label);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SetActiveDuringTest_ShowsItsObjectOnlyInATestRun(bool testRun)
    {
        // The flag is set before the component is added, and no frame runs before the check, so
        // the object must already be shown or hidden when AddComponent returns.
        CheatManager.IsTestRun = testRun;
        var marker = new SceneObject("OnlyInTests");
        marker.AddComponent<SetActiveDuringTest>();

        Assert.Equal(testRun, marker.ActiveSelf);
    }

    [Fact]
    public void ARelease_LeavesOneDiscWhereThePointerIs_ButAPressAloneLeavesNone()
    {
        ShowClick click = Create(withLabel: true);
        Assert.Equal(ShowClick.SortOrder, click.SceneObject.GetComponent<Canvas>()!.SortOrder);
        var point = new Vector2(200f, 300f);

        _harness.PressScreen(point);
        // Holds the press for a few frames, so that a disc spawned late by the press itself would
        // be caught.
        _harness.RunFrames(3);
        Assert.Empty(Discs(click));

        _harness.ReleaseScreen();
        SceneObject disc = Assert.Single(Discs(click));
        var image = disc.GetComponent<Image>()!;
        // A disc that took raycasts would swallow the next tap on whatever lies beneath it.
        Assert.False(image.RaycastTarget);
        Assert.Equal(new Color(1f, 0.2f, 0.2f, 0.85f), image.Color);
        Assert.Equal(point, ((RectTransform)disc.Transform).GetWorldRect().Center);
        Assert.Equal(1, ShowClick.TapCount);
        // No action was set, so the part before the line break is empty.
        Assert.Equal("\nInputs: 1", click.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).Single().Value);
    }

    [Fact]
    public void CurrentAction_KeepsTheCountForTheSameText_AndRestartsItForANewOne()
    {
        ShowClick click = Create(withLabel: true);
        Text label = click.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).Single();
        ShowClick.CurrentAction = "Merge two cogs";
        _harness.ClickScreen(new Vector2(50f, 50f));
        _harness.ClickScreen(new Vector2(60f, 50f));

        // Setting the same text again must not reset the count, so the two taps stay; a different
        // text starts at 0. The label is read straight after each assignment, without a frame in
        // between.
        ShowClick.CurrentAction = "Merge two cogs";
        Assert.Equal("Merge two cogs\nInputs: 2", label.Value);
        ShowClick.CurrentAction = "Open the shop";
        Assert.Equal("Open the shop\nInputs: 0", label.Value);
    }

    [Fact]
    public void WithoutALabel_DiscsStillSpawnAndTapsCount_AndAtATenthOfTheSpeedADiscStillGoesInItsRealLifetime()
    {
        ShowClick click = Create(withLabel: false);
        // At this scale 0.2 seconds of running is only 0.02 seconds of game time, so a disc that
        // faded by game time would hardly have changed.
        GameTime.TimeScale = 0.1f;
        _harness.ClickScreen(new Vector2(100f, 100f));
        SceneObject disc = Assert.Single(Discs(click));
        Vector3 startScale = disc.Transform.LocalScale;
        Assert.Equal(1, ShowClick.TapCount);

        _harness.RunFor(0.2);
        // About half of the starting alpha of 0.85 is left after 0.2 seconds, which puts the whole
        // life near 0.4 seconds.
        Assert.InRange(disc.GetComponent<Image>()!.Color.A, 0.85f * 0.4f, 0.85f * 0.6f);
        Assert.True(disc.Transform.LocalScale.X > startScale.X);

        // The two extra fixed steps carry the run safely past the end of the disc's life.
        _harness.RunFor(0.2 + (2 * _harness.FixedDelta));
        Assert.Empty(Discs(click));
    }

    /// <summary>
    /// Between 60 and 64 the alpha falls in a straight line: (64 - 62) / 4 = 0.5. Beyond 64 it is
    /// held at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(60f, 1f)]
    [InlineData(62f, 0.5f)]
    [InlineData(64f, 0f)]
    [InlineData(64.5f, 0f)]
    public void TheDiscAlpha_IsOpaqueToRadiusSixty_AndFadesToClearAtSixtyFour(float distance, float alpha) =>
        Assert.Equal(alpha, ClickDisc.Alpha(distance), 4);

    /// <summary>
    /// The rim pixel follows the same fade: (64 - 61.502) / 4 is about 0.62, and times 255 that
    /// gives 159.
    /// </summary>
    [Fact]
    public void TheDiscTexture_IsWhite_OpaqueInTheMiddle_ClearInTheCorners_AndSoftAtTheRim()
    {
        byte[] pixels = ClickDisc.Create().Texture.Pixels!;
        // Pixels are four bytes each, row by row, with alpha as the fourth.
        byte Alpha(int row, int column) => pixels[(((row * ClickDisc.Size) + column) * 4) + 3];

        Assert.Equal(128 * 128 * 4, pixels.Length);
        // The colour stays white even where alpha is 0, so smoothing across the rim cannot mix in
        // a dark fringe.
        Assert.All(pixels.Where((_, i) => i % 4 != 3), b => Assert.Equal(255, b));
        Assert.Equal(255, Alpha(64, 64));
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(127, 127));
        // The centre of pixel (row 64, column 125) is 61.5 across and 0.5 down from the middle: about 61.502 away.
        Assert.Equal(159, Alpha(64, 125));
    }
}
