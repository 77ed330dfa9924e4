/*
 * Measures turning one level record into JSON text, without writing a file. Setup fills the record
 * directly with a root, 30 cogs and 30 minables and prepares the serializer settings with the
 * level converters, so the timed call does the serialization alone.
 */
using BenchmarkDotNet.Attributes;
using Newtonsoft.Json;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Bench.Board;

/// <summary>The level record of a 12 × 16 board with 60 objects turned into its save text (goal: a write under 2 ms).</summary>
[MemoryDiagnoser]
public class LevelSaveWriteBench
{
    private LevelData _data = null!;
    private JsonSerializerSettings _settings = null!;

    [GlobalSetup]
    public void Setup()
    {
        var minables = new DynamicEnumSettings("enums/minables", new IdNamePair(0, "Rock"), new IdNamePair(1, "Crystal"));
        _data = new LevelData(12, 12 * 16);
        BenchBoard.PlaceRoot(_data, 5, 0);
        for (int i = 0; i < 60; i++)
        {
            // The 60 cells are all different, since x repeats every 12 steps and y every 15, and
            // together only after 60. Y runs from 1 to 15, so the root in row 0 is not covered; i
            // = 3 gives (3, 7).
            int x = i * 5 % 12;
            int y = 1 + i * 7 % 15;
            if (i % 2 == 0)
            {
                BenchBoard.PlaceCog(_data, x, y, i % 3);
            }
            else
            {
                int id = LevelService.NextId(_data);
                _data.SetState(id, new MinableState { id = new DynamicEnum(i % 2, minables), level = 1, health = new BigNumber(1.5, 4) });
                _data.SetTop(new Vector2Int(x, y), new TopCell(TopType.Minable, id));
            }
        }

        _settings = SaveJsonSettings.Create();
        LevelService.AppendLevelConverters(_settings, null);
    }

    [Benchmark]
    public int Serialize() => JsonConvert.SerializeObject(_data, _settings).Length;
}
