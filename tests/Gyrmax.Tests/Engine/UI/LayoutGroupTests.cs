/*
 * Checks the sizes and positions that the vertical, horizontal and grid groups give their
 * children, and how a size fitter grows a column around wrapped text. The three group tests build
 * a parent of known size, add children and force a rebuild, so no frame is needed between setup
 * and assertion. The fitter test runs a frame instead and so goes through the regular layout pass.
 * Expected positions are in the parent's local space, whose origin is the centre of the parent and
 * whose Y points up.
 */
using System.Numerics;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;
using Gyrmax.Engine.UI.Typography;

namespace Gyrmax.Tests.Engine.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// Creates an element whose layout wishes come from a LayoutElement alone. Left at -1, the
    /// flexible width earns no share of the surplus, as the "Fixed" child of the horizontal test
    /// shows.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float preferredWidth, float preferredHeight, float flexibleWidth = -1f)
    {
        RectTransform rect = Ui.CreateElement(name, parent);
        rect.SceneObject.AddComponent<LayoutElement>(e =>
        {
            e.PreferredWidth = preferredWidth;
            e.PreferredHeight = preferredHeight;
            e.FlexibleWidth = flexibleWidth;
        });
        return rect;
    }

    [Fact]
    public void VerticalGroup_StacksChildrenFromTheTopWithPaddingAndSpacing_AndSkipsInactiveAndIgnored()
    {
        using var ui = new UiFixture();
        RectTransform list = Ui.CreateElement("List", ui.Root, Vector2.Zero, new Vector2(400, 1000));
        list.SceneObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Padding = new RectOffset(Left: 10, Right: 10, Top: 20, Bottom: 0);
            g.Spacing = 5;
            g.ChildForceExpandWidth = true;
        });
        RectTransform a = Child(list, "A", 100, 50);
        RectTransform hidden = Child(list, "Hidden", 100, 500);
        // Hidden and Ignored are 500 high, so counting either of them would push B far below its
        // expected place.
        hidden.SceneObject.SetActive(false);
        RectTransform ignored = Child(list, "Ignored", 100, 500);
        ignored.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        RectTransform b = Child(list, "B", 100, 80);

        LayoutRebuilder.ForceRebuildLayoutImmediate(list);

        // Expanded children fill the width inside the padding; y runs down from the group's top (local y = 500).
        Assert.Equal(new Vector2(380, 50), a.Size);
        // LocalPosition is where the pivot sits; adding the rect's left and top edges gives the
        // top-left corner. The list spans -200 to 200 and -500 to 500, so padding puts that corner
        // at (-200 + 10, 500 - 20).
        Assert.Equal(new Vector2(-190, 480), a.LocalPosition.AsVector2() + new Vector2(a.Rect.X, a.Rect.YMax));
        // B's top is 425: A's top at 480, less A's height of 50 and one spacing of 5.
        Assert.Equal(480 - 50 - 5, b.LocalPosition.Y + b.Rect.YMax, 3);
        Assert.Equal(new Vector2(380, 80), b.Size);
    }

    [Fact]
    public void HorizontalGroup_SharesSurplusByFlexibleSize_AndReportsItsPreferredSize()
    {
        using var ui = new UiFixture();
        RectTransform row = Ui.CreateElement("Row", ui.Root, Vector2.Zero, new Vector2(600, 100));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>(g => g.Spacing = 10);
        RectTransform fixedOne = Child(row, "Fixed", 100, 40);
        RectTransform flexOne = Child(row, "Flex1", 100, 40, flexibleWidth: 1);
        RectTransform flexThree = Child(row, "Flex3", 100, 40, flexibleWidth: 3);

        LayoutRebuilder.ForceRebuildLayoutImmediate(row);

        // 600 - 2*10 spacing - 300 preferred = 280 surplus, shared 1:3.
        Assert.Equal(100, fixedOne.Size.X, 3);
        // 100 preferred plus a quarter of 280, which is 70; the next child gets 100 + 210.
        Assert.Equal(170, flexOne.Size.X, 3);
        Assert.Equal(310, flexThree.Size.X, 3);
        // The group reports what its children ask for, 3 * 100 + 2 * 10, and not the 600 it was
        // given.
        Assert.Equal(320, group.PreferredWidth, 3);
        // World rects are in screen pixels, so the spacing of 10 shrinks to 5 at the canvas scale
        // of 0.5.
        Assert.Equal(fixedOne.GetWorldRect().XMax + 5f, flexOne.GetWorldRect().X, 2);
    }

    [Fact]
    public void GridGroup_FillsRowsFromTheTopLeft_WithAFixedColumnCount()
    {
        using var ui = new UiFixture();
        RectTransform grid = Ui.CreateElement("Grid", ui.Root, Vector2.Zero, new Vector2(500, 500));
        grid.SceneObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(100, 50);
            g.Spacing = new Vector2(10, 20);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 3;
        });
        var cells = Enumerable.Range(0, 5).Select(i => Ui.CreateElement($"Cell{i}", grid)).ToArray();

        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);

        // Gives a cell's top-left corner in the grid's space, whatever the cell's pivot.
        Vector2 TopLeft(RectTransform r) => new(r.LocalPosition.X + r.Rect.X, r.LocalPosition.Y + r.Rect.YMax);
        Assert.Equal(new Vector2(-250, 250), TopLeft(cells[0]));
        // Third column: -250 + 2 * (100 + 10) = -30.
        Assert.Equal(new Vector2(-30, 250), TopLeft(cells[2]));
        // Index 4 wraps to the second row, second column: X is -250 + 110 and Y is 250 - (50 +
        // 20).
        Assert.Equal(new Vector2(-140, 180), TopLeft(cells[4]));
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 50), c.Size));
    }

    [Fact]
    public void ContentSizeFitter_OnAVerticalGroupOfTexts_GrowsWithTheWrappedText_DeepestFirst()
    {
        using var ui = new UiFixture();
        RectTransform column = Ui.CreateElement("Column", ui.Root, Vector2.Zero, new Vector2(200, 10));
        column.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.SceneObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);

        // Headless glyphs are size/2 wide: at size 20 a 200-wide line holds 20 characters.
        Text text = Ui.CreateText("Text", column, "aaaa bbbb cccc dddd eeee ffff", 20f);
        text.Alignment = TextAnchor.UpperLeft;

        ui.Harness.RunFrame();

        // The first four words take 19 characters, 190 units; a fifth would need 24 characters, so
        // it wraps.
        Assert.Equal(2, text.Lines.Count);
        // Two lines of 1.2 * 20 = 24 units replace the column's initial height of 10. The text's
        // height depends on its width, so the width has to be settled first.
        Assert.Equal(48f, column.Size.Y, 3);
        Assert.Equal(new Vector2(200, 48), ((RectTransform)text.Transform).Size);
    }
}

internal static class VectorExtensions
{
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
