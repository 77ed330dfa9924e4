using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Tools;

namespace Quorlin.Gyrmax;

/// <summary>The random source every gacha roll draws from; reseed it to replay rolls.</summary>
[Singleton]
public sealed class GachaRandomSource
{
    public IGachaRandom Random { get; private set; } = new SeededGachaRandom(new Random(SharedRandom.Instance.Next()));

    public void SetSeed(int seed) => Random = new SeededGachaRandom(seed);

    public void SetRandom(IGachaRandom random) => Random = random ?? throw new ArgumentNullException(nameof(random));
}
