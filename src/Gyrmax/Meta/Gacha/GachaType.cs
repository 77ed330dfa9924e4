namespace Quorlin.Gyrmax;

/// <summary>Kind of gacha pool; every pool reports <see cref="AllPool"/>.</summary>
public enum GachaType
{
    AllPool = 0,
    Limited = 1,
}
