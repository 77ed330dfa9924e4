namespace Quorlin.Gyrmax;

/// <summary>What a cell is: plain ground, one of the socket kinds, a blocked cell or a gift tile.</summary>
public enum FloorType
{
    Empty = 0,
    Staging = 1,
    ResourceGenerator = 2,
    CogGenerator = 3,
    Target = 4,
    Blocked = 5,
    Gift = 6,
}
