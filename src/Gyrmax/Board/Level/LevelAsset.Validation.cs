/*
 * Checks an authored level before the board rules use it, first the shape of the record and its
 * grid, then each cell, then the totals counted on the way. The order matters, because later lines
 * divide by the width, index the layers by the cell count and read through the cell provider and
 * generator, each relying on the check before it.
 */
using System.Globalization;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

public partial class LevelAsset
{
    /// <summary>
    /// The record invariants the rules rely on: matching array lengths and grid size, one power root, at least
    /// one target, and a state of the right class behind every generator floor and every stateful top.
    /// </summary>
    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        LevelData data = _data;
        validation.Require(data.width > 0, "data.width", "must be at least 1");
        validation.Require(data.top.Length == data.Count && data.touched.Length == data.Count, "data",
            "floor, top and touched must have one entry per cell");
        // With a width of 5, 25 cells make 5 rows, while 23 leave a remainder of 3 and are
        // rejected. Zero cells pass here but fail the root count below.
        validation.Require(data.Count % data.width == 0, "data.floor", "the cell count must be a whole number of rows");
        validation.RequireValue(_cellProvider, "cellProvider");
        int rows = data.Count / data.width;
        validation.Require(_cellProvider!.NColumn == data.width && _cellProvider.NRow == rows, "cellProvider",
            string.Format(CultureInfo.InvariantCulture, "is {0} × {1} but the level is {2} × {3}",
                _cellProvider.NColumn, _cellProvider.NRow, data.width, rows));

        int roots = 0;
        int targets = 0;
        for (int i = 0; i < data.Count; i++)
        {
            FloorCell floor = data.floor[i];
            string cell = string.Format(CultureInfo.InvariantCulture, "data.floor[{0}] ({1})", i, data.PositionOf(i));
            if (floor.type == FloorType.Target)
            {
                targets++;
            }

            if (floor.type == FloorType.ResourceGenerator)
            {
                validation.Require(data.GetState<ResourceGeneratorState>(floor.id) != null, cell, "needs a ResourceGeneratorState under its id");
            }
            else if (floor.type == FloorType.CogGenerator)
            {
                CogGeneratorState? generator = data.GetState<CogGeneratorState>(floor.id);
                validation.Require(generator != null, cell, "needs a CogGeneratorState under its id");
                // Only cog generators can be roots; the kind id decides it, so the state has to be
                // present before this line.
                if (generator!.IsPowering)
                {
                    roots++;
                }
            }

            TopCell top = data.top[i];
            string topCell = string.Format(CultureInfo.InvariantCulture, "data.top[{0}] ({1})", i, data.PositionOf(i));
            // Tops outside these four kinds need no state and pass, so a new stateful kind must be
            // added here to be checked.
            bool hasState = top.type switch
            {
                TopType.Cog => data.GetState<CogState>(top.id) != null,
                TopType.BoxedCog => data.GetState<BoxedCogState>(top.id) != null,
                TopType.Minable => data.GetState<MinableState>(top.id) != null,
                TopType.Pickup => data.GetState<PickupState>(top.id) != null,
                _ => true,
            };
            validation.Require(hasState, topCell, "needs a " + top.type + "State under its id");
        }

        // Both no root and a second root are rejected, and the message reports the number found.
        validation.Require(roots == 1, "data.floor",
            string.Format(CultureInfo.InvariantCulture, "needs exactly one power root (a cog generator of kind 0), found {0}", roots));
        validation.Require(targets > 0, "data.floor", "needs at least one target");
    }
}
