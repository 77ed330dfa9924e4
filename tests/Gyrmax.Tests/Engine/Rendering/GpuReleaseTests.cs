/*
 * Counts mesh releases on the headless graphics device to check who frees a mesh. A renderer with
 * OwnsMesh set frees its mesh on replacement and on destruction, while one without it leaves the
 * mesh alone.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Rendering;

/// <summary>A mesh made for one renderer leaves the GPU with it; a shared mesh stays for its other users.</summary>
public sealed class GpuReleaseTests
{
    [Fact]
    public void OwnedMesh_IsReleasedWhenReplacedOrDestroyed_SharedMeshNever()
    {
        using var harness = new GameHarness();
        var device = harness.Backend.HeadlessGraphics;
        Mesh shared = MeshShapes.Box(Vector3.One);
        var owner = new SceneObject("Owner").AddComponent<MeshRenderer>(r => (r.Mesh, r.OwnsMesh) = (MeshShapes.Box(Vector3.One), true));
        var user = new SceneObject("User").AddComponent<MeshRenderer>(r => r.Mesh = shared);
        harness.RunFrame();

        // Assigning the same mesh still goes through the setter, which must not release a mesh
        // that stays in use.
        owner.Mesh = owner.Mesh;
        Assert.Equal(0, device.Releases);
        owner.Mesh = MeshShapes.Box(Vector3.One * 2);
        Assert.Equal(1, device.Releases);

        SceneObject.Destroy(owner.SceneObject);
        SceneObject.Destroy(user.SceneObject);
        // Destruction takes effect at the end of a frame, so one must run before counting. The
        // total rises by one only: the owner's second mesh goes, the shared one stays.
        harness.RunFrame();
        Assert.Equal(2, device.Releases);
    }
}
