using Zentrib.Orvo.Runtime;
namespace Quorlin.Gyrmax;

/// <summary>A generator that pays a currency; its kind id is the currency id.</summary>
[ContentType]
public class ResourceGeneratorState : GridGeneratorState
{
    public override CellState Clone() => CopyTo(new ResourceGeneratorState());
}
