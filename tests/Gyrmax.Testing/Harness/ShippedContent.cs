namespace Gyrmax.Tests.Harness;

/// <summary>The content the game ships with, as copied next to the test binaries.</summary>
internal static class ShippedContent
{
    /// <summary>The shipped content folder; fails when the build copied none.</summary>
    public static string Folder => Gyrmax.Engine.ContentFolder.Locate() ?? throw new InvalidOperationException("No content folder.");
}
