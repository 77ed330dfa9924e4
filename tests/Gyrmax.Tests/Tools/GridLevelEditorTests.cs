/*
 * Tests how GridLevelEditor stores painted types and extras per layer, and how placers follow its
 * changes. The store takes its size from the cell provider and adapts when the grid grows. Each
 * change raises an event, on which a subscribed placer clears its objects and places them anew.
 * RecordingPlacer stands at the end of that path and notes what it was told to place and how often
 * it was cleared.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Tests.Tools;

public class GridLevelEditorTests
{
    private static GridLevelEditor Editor(int columns, int rows) => new() { CellProvider = new GridCellProvider(columns, rows) };

    [Fact]
    public void SetType_AfterTheGridGrew_ResizesKeepingPaintAndStores()
    {
        var grid = new GridCellProvider(2, 2);
        var editor = new GridLevelEditor { CellProvider = grid };
        editor.SetType(PaintLayer.Floor, 1, 4);
        editor.SetExtra(PaintLayer.Top, 3, new GridLevelEditor.CellPaintExtra(new DynamicEnum(3, ToolsFixture.Cogs), 2));

        // Grows the grid from 2×2 to 2×4, from 4 cells to 8. Index 7 exists only from now on, so
        // the next SetType has to resize the store before it writes.
        grid.SetNRow(4);
        editor.SetType(PaintLayer.Floor, 7, 5);

        Assert.Equal(8, editor.GetTypesSnapshot(PaintLayer.Floor).Length);
        // The top layer must have the new length too, although only the floor was painted after
        // the growth.
        Assert.Equal(8, editor.GetExtrasSnapshot(PaintLayer.Top).Length);
        Assert.Equal(4, editor.GetType(PaintLayer.Floor, 1));
        Assert.Equal(5, editor.GetType(PaintLayer.Floor, 7));
        Assert.Equal(2, editor.GetExtra(PaintLayer.Top, 3).level);
        // Reading outside the grid gives 0 or the empty extra instead of throwing.
        Assert.Equal(0, editor.GetType(PaintLayer.Floor, 99));
        Assert.Equal(GridLevelEditor.CellPaintExtra.Empty, editor.GetExtra(PaintLayer.Floor, -1));
    }

    [Fact]
    public void SetTypesBatch_StoresOnlyValidCells_ButReportsEveryIndex()
    {
        GridLevelEditor editor = Editor(10, 10);
        IReadOnlyList<int>? reported = null;
        editor.OnCellsPainted += (_, cells) => reported = cells;

        editor.SetTypesBatch(PaintLayer.Top, [3, -1, 1000], 2);

        // The event passes on the indices as requested, so a listener has to check their range
        // itself.
        Assert.Equal([3, -1, 1000], reported);
        int[] types = editor.GetTypesSnapshot(PaintLayer.Top);
        Assert.Equal(100, types.Length);
        Assert.Equal(2, types[3]);
        // The sum equals the one value at index 3, so the two invalid indices painted no other
        // cell.
        Assert.Equal(2, types.Sum());
    }

    [Fact]
    public void Reset_ClearsBothLayers_AndTellsFloorBeforeTop()
    {
        GridLevelEditor editor = Editor(2, 1);
        editor.SetType(PaintLayer.Floor, 0, 3);
        editor.SetType(PaintLayer.Top, 1, 2);
        var events = new List<PaintLayer>();
        // Subscribed after painting, so the list holds only the events of Reset.
        editor.OnGridChanged += events.Add;

        editor.Reset();

        Assert.Equal([PaintLayer.Floor, PaintLayer.Top], events);
        Assert.All(editor.GetTypesSnapshot(PaintLayer.Floor).Concat(editor.GetTypesSnapshot(PaintLayer.Top)), t => Assert.Equal(0, t));
    }

    [Fact]
    public void Refresh_PlacesPaletteEntries_SkipsNegativeAndOutOfPalette_AndTreatsUnsyncedCellsAsEntryZero()
    {
        var grid = new GridCellProvider(4, 1);
        var editor = new GridLevelEditor { CellProvider = grid };
        editor.SetTypeSettings(LevelPalette.Floor, LevelPalette.Top);
        // Three values for four cells: -1 is skipped as negative, 1 is placed, and 99 lies past
        // the palette.
        editor.ReplaceTypes(PaintLayer.Top, [-1, 1, 99]);
        var placer = new RecordingPlacer { Layer = PaintLayer.Top };
        placer.SetGridLevelEditor(editor);

        placer.Refresh();

        // Cell 3 lay past the replaced array: the sync pads it with 0, which places palette entry 0.
        Assert.Equal(1, placer.Clears);
        Assert.Equal(["(1, 0) Top Cog", "(3, 0) Top None"], placer.Placed);
    }

    [Fact]
    public void Placer_FollowsEitherLayer_AndStopsAfterUnsubscribing()
    {
        GridLevelEditor editor = Editor(2, 1);
        editor.SetTypeSettings(LevelPalette.Floor, LevelPalette.Top);
        var placer = new RecordingPlacer { Layer = PaintLayer.Floor };
        placer.SetGridLevelEditor(editor);
        // This placer is made with new and never enabled in a scene, so it has to be subscribed by
        // hand.
        placer.SubscribeTo(editor);

        editor.SetType(PaintLayer.Top, 0, 1);
        editor.SetTypesBatch(PaintLayer.Floor, [1], 2);
        // One clear per change: the paint on Top counts although the placer's own layer is Floor,
        // and the batch counts once.
        Assert.Equal(2, placer.Clears);

        placer.UnsubscribeFrom(editor);
        editor.SetType(PaintLayer.Floor, 0, 1);
        Assert.Equal(2, placer.Clears);
    }

    [Fact]
    public void EnabledPlacer_GivenAnEditorLater_ListensToIt_SwitchesEditors_AndStopsWhenDisabled()
    {
        using var harness = new GameHarness();
        GridLevelEditor first = Editor(2, 1);
        GridLevelEditor second = Editor(2, 1);
        // AddComponent enables the placer before it has an editor, so SetGridLevelEditor must do
        // the subscribing.
        RecordingPlacer placer = new SceneObject("Placer").AddComponent<RecordingPlacer>();

        placer.SetGridLevelEditor(first);
        first.SetType(PaintLayer.Top, 0, 1);
        // The one clear comes from the paint; setting the editor does not refresh by itself.
        Assert.Equal(1, placer.Clears);

        placer.SetGridLevelEditor(second);
        first.SetType(PaintLayer.Top, 1, 1);
        second.SetType(PaintLayer.Top, 1, 1);
        // Only the second editor's paint adds to the count, which shows that the switch dropped
        // the first subscription.
        Assert.Equal(2, placer.Clears);

        placer.Enabled = false;
        second.SetType(PaintLayer.Top, 0, 1);
        Assert.Equal(2, placer.Clears);
    }

    private sealed class RecordingPlacer : ACellObjectPlacer
    {
        public List<string> Placed { get; } = [];

        public int Clears { get; private set; }

        protected override void OnPlace(ACell cell, DynamicEnum cellKind) =>
            Placed.Add(((GridCell)cell).GridPosition + " " + LevelPalette.Kinds.GetNameFromValue(cellKind.Id));

        /// <summary>
        /// A refresh clears before it places, so Placed holds just the latest refresh while Clears
        /// counts all of them.
        /// </summary>
        protected override void OnClear()
        {
            Placed.Clear();
            Clears++;
        }
    }
}
