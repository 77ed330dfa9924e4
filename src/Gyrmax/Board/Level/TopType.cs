namespace Quorlin.Gyrmax;

/// <summary>What stands on a cell; every kind but <see cref="None"/> and <see cref="Block"/> carries a state.</summary>
public enum TopType
{
    None = 0,
    Cog = 1,
    Minable = 2,
    Block = 3,
    BoxedCog = 4,
    Pickup = 5,
}
