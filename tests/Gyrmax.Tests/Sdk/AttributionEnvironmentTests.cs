/*
 * Starts the SDK from the shipped content with the debug launch option off and on, then looks in
 * the journal on disk for the attribution start line with the matching environment.
 */
using Gyrmax.Tests.Harness;
using Quorlin.Mirabon;
using Quorlin.Mirabon.Desktop;
using Zentrib.Orvo.Runtime;
using Gyrmax.Engine;

namespace Gyrmax.Tests.Sdk;

/// <summary>The attribution environment follows the launch, never the compiler configuration.</summary>
public sealed class AttributionEnvironmentTests
{
    [Theory]
    [InlineData(false, "Production")]
    [InlineData(true, "Sandbox")]
    public void ShippedStart_UsesTheSandboxOnlyWhenLaunchedWithTheDebugTools(bool debug, string environment)
    {
        // The SDK harness is built over this game, and the using declarations dispose it before
        // the game.
        using var game = new GameHarness(fixedDelta: 0.25f, debug: debug);
        using var sdk = new SdkHarness(game);
        var content = new ContentLoader(ContentFolder.Locate()!, ContentTypes.FromGameAssembly());
        game.Await(MirabonDesktop.Create(content).Initialize());

        string[] journal = File.ReadAllLines(Path.Combine(game.DataFolder, AnalyticsJournal.FileName));
        // Only membership is checked, so other vendors' lines and their order don't matter here.
        Assert.Contains($"{{\"sdk\":\"attribution\",\"call\":\"start\",\"environment\":\"{environment}\",\"costDataInAttribution\":true}}", journal);
    }
}
