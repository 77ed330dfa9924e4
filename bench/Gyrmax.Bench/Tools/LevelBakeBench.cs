using BenchmarkDotNet.Attributes;
using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Bench.Tools;

/// <summary>
/// The bake the game runs at load for a stale level, on the largest shipped level: reading the painted text, painting
/// the grid editor, gathering the record with its route, and writing the asset.
/// </summary>
[MemoryDiagnoser]
public class LevelBakeBench
{
    private string _text = "";
    private ContentLoader _loader = null!;
    private LevelText _level = null!;

    [GlobalSetup]
    public void Setup()
    {
        string content = ContentFolder.Locate() ?? throw new InvalidOperationException("no content folder");
        string largest = LevelContent.FindLevelTexts(content)[^1];
        _text = File.ReadAllText(largest);
        _loader = new ContentLoader(content, ContentTypes.FromGameAssembly());
        _level = LevelTextReader.Read("levels/largest.txt", _text, _loader.Load<DynamicEnumSettings>);
    }

    [Benchmark]
    public LevelText ReadText() => LevelTextReader.Read("levels/largest.txt", _text, _loader.Load<DynamicEnumSettings>);

    [Benchmark]
    public BakedLevel Bake() => LevelBaker.Bake(_level);

    [Benchmark]
    public string BakeAndWrite() => BakedLevelWriter.ToJson(LevelBaker.Bake(_level).Asset);
}
