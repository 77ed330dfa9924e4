/*
 * Guards the build's structure: the game assembly loads under its expected name, and neither game
 * nor engine depends on the window library, in the built assembly or in the project file.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Gyrmax.Tests;

public class BuildTests
{
    [Fact]
    public void GameAssembly_Loads()
    {
        Assert.Equal("Gyrmax", typeof(Quorlin.Gyrmax.AssemblyMarker).Assembly.GetName().Name);
    }

    // The game and the engine run headless everywhere; only the window backend may touch Raylib.
    [Theory]
    [InlineData("Gyrmax.Engine")]
    [InlineData("Gyrmax")]
    public void GameAndEngine_NeverReferenceRaylib(string assemblyName)
    {
        Assembly assembly = Assembly.Load(assemblyName);
        // An assembly lists only references its code uses, so a declared but unused one would pass
        // here; the project file is therefore read as well.
        Assert.DoesNotContain(assembly.GetReferencedAssemblies(), reference => reference.Name!.Contains("Raylib", StringComparison.OrdinalIgnoreCase));

        string project = Path.Combine(RepositoryRoot(), "src", assemblyName, assemblyName + ".csproj");
        // Matching on the local name ignores any XML namespace. An element without Include counts
        // as an empty string.
        var references = XDocument.Load(project).Descendants()
            .Where(e => e.Name.LocalName is "PackageReference" or "ProjectReference" or "Reference")
            .Select(e => (string?)e.Attribute("Include") ?? string.Empty);
        Assert.DoesNotContain(references, include => include.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Walks up from the test binaries to the first folder holding Gyrmax.slnx. Past the drive root
    /// Parent is null, which ends the loop and leads to the exception.
    /// </summary>
    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Gyrmax.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The repository root (Gyrmax.slnx) is not above the test binaries.");
    }
}
