namespace Quorlin.Gyrmax;

/// <summary>A content file that the game reads by itself (not only through a reference), and the type it is read as.</summary>
/// <param name="Path">The file's content path, without extension ("sdk/desktop").</param>
/// <param name="Type">The settings type the game reads it as.</param>
public sealed record ContentFile(string Path, Type Type);
