namespace Quorlin.Gyrmax;

/// <summary>The body of the level's tier and nothing more.</summary>
public sealed class DefaultCogViewFactory : ACogViewFactory
{
}
