/*
 * Measures saving one board record through a LocalSave that writes into a temporary folder of its
 * own. Setup builds the record and hands it to the store once; the benchmarks then save it singly,
 * only produce its raw data, or save it 100 times with and without deferral. The folder override
 * and the flush state are static, so Cleanup has to put both back.
 */
using BenchmarkDotNet.Attributes;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Bench.Framework;

/// <summary>
/// Writing a level-sized record (a 12×16 board with a state per cell): one atomic write, and a
/// burst of 100 saves asked for in one frame written through or batched into one frame-end flush.
/// </summary>
[MemoryDiagnoser]
public class SaveWriteBench
{
    private string _folder = "";
    private LocalSave _store = null!;
    private BoardRecord _record = null!;

    internal sealed class CellRecord
    {
        public int floor;
        public int top;
        public int objectId;
        public bool touched;
    }

    internal sealed class StateRecord
    {
        public int level;
        public float revolutionsAccumulated;
        public BigNumber pendingOutputAmount;
        public DateTime lastCollect;
    }

    internal sealed class BoardRecord
    {
        public int width = 12;
        public CellRecord[] cells = [];
        /// <summary>
        /// Keyed by the cell's index in the array; Setup adds one state for each of the 192 cells.
        /// </summary>
        public Dictionary<int, StateRecord> states = [];
    }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "gyrmax-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        // Set before the store is created and used, so that its data goes to the temporary folder.
        SaveEnvironment.DataFolderOverride = _folder;
        _record = new BoardRecord { cells = new CellRecord[12 * 16] };
        for (var i = 0; i < _record.cells.Length; i++)
        {
            _record.cells[i] = new CellRecord { floor = i % 3, top = i % 5, objectId = i, touched = i % 2 == 0 };
            _record.states[i] = new StateRecord
            {
                level = i % 9,
                revolutionsAccumulated = i * 0.37f,
                pendingOutputAmount = new BigNumber(1.5, i),
                lastCollect = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(i),
            };
        }
        _store = new LocalSave("LevelData", "", SaveJsonSettings.Create());
        _store.SetData("LevelData", _record);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The flush state is reset and the override cleared before the folder they relate to is
        // deleted.
        SaveFlush.Reset();
        SaveEnvironment.DataFolderOverride = null;
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void OneLevelSave() => _store.SaveData();

    [Benchmark]
    public int SerialiseOnly() => _store.GetRawData().Length;

    [Benchmark]
    public void HundredSavesWrittenThrough()
    {
        for (var i = 0; i < 100; i++)
        {
            // Alternates the width between 12 and 13, so each save in the burst follows a change
            // to the record.
            _record.width = 12 + (i & 1);
            _store.SaveData();
        }
    }

    [Benchmark]
    public void HundredSavesFlushedOnceAtFrameEnd()
    {
        SaveFlush.BeginDeferring();
        for (var i = 0; i < 100; i++)
        {
            _record.width = 12 + (i & 1);
            _store.SaveData();
        }
        // Ends the deferral inside the measured method, so the cost of the flush counts towards
        // the result.
        SaveFlush.EndDeferring();
    }
}
