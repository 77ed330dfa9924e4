namespace Quorlin.Gyrmax;

/// <summary>Which generators a target provider takes: any, resource mills or cog foundries.</summary>
public enum GeneratorKind
{
    Any = 0,
    Resource = 1,
    Cog = 2,
}
