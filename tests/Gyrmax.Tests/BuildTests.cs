namespace Gyrmax.Tests;

public class BuildTests
{
    [Fact]
    public void GameAssembly_Loads()
    {
        Assert.Equal("Gyrmax", typeof(Quorlin.Gyrmax.AssemblyMarker).Assembly.GetName().Name);
    }
}
