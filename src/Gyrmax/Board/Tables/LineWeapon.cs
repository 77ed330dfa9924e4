using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A weapon that strikes the first minable along a line from its cog.</summary>
[ContentType]
public class LineWeapon : AWeapon
{
    private static readonly Vector2Int[] Offsets =
    [
        new(0, 1), new(0, -1), new(-1, 0), new(1, 0), new(-1, 1), new(1, 1), new(-1, -1), new(1, -1),
    ];

    /// <summary>Grid offset of each direction.</summary>
    public static readonly IReadOnlyDictionary<Direction, Vector2Int> DirectionToVector2 =
        Enum.GetValues<Direction>().ToDictionary(d => d, d => Offsets[(int)d]);

    public Direction direction;
    /// <summary>How many cells along the line are examined.</summary>
    public int range = 1;
    /// <summary>Strikes per revolution.</summary>
    public float nTickPerRevolution = 1f;
    /// <summary>Angular position of the weapon on its cog, in revolutions.</summary>
    public float phase;
    public BigNumber damagePerTick;
    /// <summary>Tops that stop the line.</summary>
    public TopType[] blockedCellTypes = [];
    /// <summary>Cogs of these kinds stop the line.</summary>
    public DynamicEnum[] blockedCogTypes = [];

    /// <summary>Grid offset of a direction, without a dictionary look-up.</summary>
    public static Vector2Int OffsetOf(Direction direction) => Offsets[(int)direction];

    /// <summary>The first minable within range along the line, or null when the line ends or is blocked first.</summary>
    public Vector2Int? FindTarget(Vector2Int cogPosition, LevelData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Vector2Int offset = OffsetOf(direction);
        for (int i = 1; i <= range; i++)
        {
            var p = new Vector2Int(cogPosition.x + i * offset.x, cogPosition.y + i * offset.y);
            if (!record.IsInBounds(p))
            {
                return null;
            }

            TopCell top = record.GetTop(p);
            if (top.type == TopType.Minable)
            {
                return p;
            }

            if (Array.IndexOf(blockedCellTypes, top.type) >= 0)
            {
                return null;
            }

            if (top.type == TopType.Cog && IsBlockingCog(record.GetState<CogState>(top.id)))
            {
                return null;
            }
        }

        return null;
    }

    public override MinableState? ApplyDamage(Vector2Int cogPosition, LevelData record, BigNumber damage)
    {
        Vector2Int? target = FindTarget(cogPosition, record);
        if (target is not Vector2Int cell)
        {
            return null;
        }

        int id = record.GetTop(cell).id;
        MinableState? minable = record.GetState<MinableState>(id);
        if (minable == null)
        {
            return null;
        }

        minable.health -= damage < minable.health ? damage : minable.health;
        if (minable.health > BigNumber.Zero)
        {
            return null;
        }

        record.RemoveState(id);
        record.ClearTop(cell);
        return minable;
    }

    private bool IsBlockingCog(CogState? cog)
    {
        if (cog == null)
        {
            return false;
        }

        foreach (DynamicEnum kind in blockedCogTypes)
        {
            if (kind.Id == cog.type.Id)
            {
                return true;
            }
        }

        return false;
    }
}
