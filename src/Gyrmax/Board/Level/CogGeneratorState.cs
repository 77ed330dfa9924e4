using Zentrib.Orvo.Runtime;
namespace Quorlin.Gyrmax;

/// <summary>A cog generator; its kind is the cog kind of its boxes, and kind 0 is the power root.</summary>
[ContentType]
public class CogGeneratorState : GridGeneratorState
{
    public const int MainCogTypeId = 0;

    /// <summary>True for the power root of the level's chain.</summary>
    public bool IsPowering => type.Id == MainCogTypeId;

    public override CellState Clone() => CopyTo(new CogGeneratorState());
}
