/*
 * Tutorial condition that reads the generator state on the floor of the authored cell and tests it
 * against two sets of flags. One set chooses which tests run, the other gives the wanted answer,
 * so content can also ask for a generator that is not powered or not ready.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Passes when the generator on a cell is powered, ready and levelled as asked.</summary>
[ContentType]
public sealed class GeneratorReachState : ACondition
{
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private GeneratorSimulationService _generatorSimulationService = null!;

    public AGridPositionProvider? positionProvider;

    public GeneratorStateFlags checkedFlags;

    public GeneratorStateFlags expectedFlags;

    public int minLevel;

    public override bool CheckValue()
    {
        if (positionProvider is null)
        {
            return false;
        }

        Vector2Int cell = positionProvider.GetGridPosition();
        LevelData data = _levelModel.Data;
        // Bounds come first because the floor lookup reads that cell; a cell without a generator
        // does not pass.
        if (!data.IsInBounds(cell) || data.GetState<GridGeneratorState>(data.GetFloor(cell).id) is not { } state)
        {
            return false;
        }

        // With Powered checked but not expected, only an unpowered generator gets past; left
        // unchecked, power is ignored.
        if (Has(checkedFlags, GeneratorStateFlags.Powered) &&
            _generatorSimulationService.IsPoweredBySocket(data, cell) != Has(expectedFlags, GeneratorStateFlags.Powered))
        {
            return false;
        }

        if (Has(checkedFlags, GeneratorStateFlags.ReadyToCollect) &&
            state.hasOutputReady != Has(expectedFlags, GeneratorStateFlags.ReadyToCollect))
        {
            return false;
        }

        // The level test does not consult the expected flags: with a minimum of 3, levels 3 and up
        // pass.
        return !Has(checkedFlags, GeneratorStateFlags.MinLevel) || state.level >= minLevel;
    }

    // Not Enum.HasFlag: unoptimised builds box both values on each call, and this runs every frame a step waits.
    private static bool Has(GeneratorStateFlags flags, GeneratorStateFlags flag) => (flags & flag) == flag;
}
