/*
 * Builds the shapes of the dressing around the board, one method per template, from plain blocks,
 * polygons, gears and rings. The constructor registers each Build method under its template name,
 * and Instantiate runs it on a new, empty root. The methods keep no state: they read the shared
 * meshes and colours and hang parts under the root they are given. Sizes are in cells, because
 * LevelDecorView scales a piece by the grid's cell size. A part's position is the foot of its
 * mesh, so stacked heights must add up by hand.
 */
using System.Numerics;
using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

public sealed partial class DecorTemplates
{
    /// <summary>
    /// The 0.04 bed plus the 0.06 planks of BuildDeckFlat; a change to either must be repeated
    /// here, or the nails sink or float.
    /// </summary>
    private const float PlankTop = 0.1f;
    /// <summary>
    /// Measured from y = 0, not from the planks, so a kerb rises only 0.06 above them.
    /// </summary>
    private const float KerbHeight = 0.16f;

    // Three planks on a dark bed, running on into the next cell's so the bench reads as boards, not tiles; one
    // brass nail per plank where it crosses a joist.
    private void BuildDeckFlat(Transform root)
    {
        Part(root, _meshes.Block(new Vector3(1f, 0.04f, 1f)), _look.Seam, Vector3.Zero);
        for (int i = 0; i < 3; i++)
        {
            // Rows at -0.333, 0 and 0.333 with planks 0.3 deep leave gaps of 0.033 where the dark
            // bed shows, and about the same across the border to the next cell.
            float z = (i - 1) * 0.333f;
            Part(root, _meshes.Block(new Vector3(1f, 0.06f, 0.3f)), i == 1 ? _look.PlankAlt : _look.Plank, new Vector3(0f, 0.04f, z));
            Part(root, _meshes.Polygon(6, 0.022f, 0.01f), _look.Rivet, new Vector3(i == 1 ? 0.3f : -0.3f, PlankTop, z));
        }
    }

    private void BuildDeckEdge(Transform root)
    {
        BuildDeckFlat(root);
        Kerb(root, north: true);
    }

    private void BuildDeckCorner(Transform root)
    {
        BuildDeckFlat(root);
        Kerb(root, north: true);
        Kerb(root, north: false);
        Post(root);
    }

    /// <summary>
    /// Has no kerb of its own, only the post in the same north-west spot as on a corner piece.
    /// </summary>
    private void BuildDeckInside(Transform root)
    {
        BuildDeckFlat(root);
        Post(root);
    }

    // A raised kerb along the north (or west) side with a brass cap.
    private void Kerb(Transform root, bool north)
    {
        Vector3 size = north ? new Vector3(1f, KerbHeight, 0.16f) : new Vector3(0.16f, KerbHeight, 1f);
        // Half the kerb's 0.16 depth in from the cell's edge (0.5 - 0.08), so its outer face is
        // flush with the border.
        Vector3 at = north ? new Vector3(0f, 0f, 0.42f) : new Vector3(-0.42f, 0f, 0f);
        Part(root, _meshes.Block(size), _look.Kerb, at);
        Vector3 cap = north ? new Vector3(1f, 0.025f, 0.07f) : new Vector3(0.07f, 0.025f, 1f);
        Part(root, _meshes.Block(cap), _look.Trim, at + new Vector3(0f, KerbHeight, 0f));
    }

    // The brass post where two kerbs meet, on the north-west corner.
    private void Post(Transform root)
    {
        // Covers the crossing of the two caps at (-0.42, 0.42) and, at 0.21, stands above their
        // tops at 0.185.
        var at = new Vector3(-0.4f, 0f, 0.4f);
        Part(root, _meshes.Polygon(8, 0.1f, KerbHeight + 0.05f, 22.5f), _look.Trim, at);
        Part(root, _meshes.Polygon(8, 0.06f, 0.03f, 22.5f), _look.Rivet, at + new Vector3(0f, KerbHeight + 0.05f, 0f));
    }

    // An idle flywheel on a steel plinth, with its chimney and warning lamp: two by two cells.
    private void BuildMachine(Transform root)
    {
        Part(root, _meshes.Block(new Vector3(1.7f, 0.16f, 1.7f)), _look.SteelDark, Vector3.Zero);
        Part(root, _meshes.Block(new Vector3(1.5f, 0.03f, 1.5f)), _look.Steel, new Vector3(0f, 0.16f, 0f));
        Part(root, _meshes.Gear(18, 0.62f, 0.08f), _look.Gear, new Vector3(0f, 0.19f, 0f), 5f);
        Part(root, _meshes.Polygon(6, 0.2f, 0.14f), _look.Steel, new Vector3(0f, 0.27f, 0f));
        Part(root, _meshes.Polygon(6, 0.07f, 0.05f), _look.Rivet, new Vector3(0f, 0.41f, 0f));
        // Starts on the plinth at 0.16, not on the plate at 0.19, because it reaches out to 0.78,
        // past the plate's edge at 0.75.
        Part(root, _meshes.Polygon(10, 0.12f, 0.5f), _look.SteelDark, new Vector3(0.66f, 0.16f, 0.66f));
        Part(root, _meshes.Ring(0.1f, 0.15f, 0.04f, 16), _look.Trim, new Vector3(0.66f, 0.62f, 0.66f));
        Part(root, _meshes.Polygon(8, 0.07f, 0.06f), _look.Steel, new Vector3(-0.66f, 0.16f, 0.66f));
        Part(root, _meshes.Crystal(0.06f, 0.14f), _look.Oil, new Vector3(-0.66f, 0.22f, 0.66f));
    }

    // A copper pipe three cells long on two stands, with flanged joints and a valve wheel.
    private void BuildPipes(Transform root)
    {
        // A quarter turn about z lays a mesh's up axis along -x, so lengths run left from their
        // position: the pipe from 1.45 to -1.45, and a flange from x + 0.035 to x - 0.035, centred
        // on x.
        Quaternion alongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        foreach (float x in (float[])[-1.05f, 1.05f])
        {
            Part(root, _meshes.Block(new Vector3(0.14f, 0.2f, 0.34f)), _look.SteelDark, new Vector3(x, 0f, 0f));
        }

        Part(root, _meshes.Polygon(12, 0.09f, 2.9f), _look.Pipe, new Vector3(1.45f, 0.29f, 0f), rotation: alongX);
        foreach (float x in (float[])[-0.5f, 0.5f])
        {
            Part(root, _meshes.Polygon(12, 0.13f, 0.07f), _look.PipeFlange, new Vector3(x + 0.035f, 0.29f, 0f), rotation: alongX);
        }

        Part(root, _meshes.Polygon(6, 0.03f, 0.12f), _look.Steel, new Vector3(0f, 0.36f, 0f));
        Part(root, _meshes.Ring(0.07f, 0.11f, 0.025f, 16), _look.Oil, new Vector3(0f, 0.47f, 0f));
    }

    // Two strapped crates, a big one and a small one, set a little askew.
    private void BuildCrates(Transform root)
    {
        CrateAt(root, new Vector3(-0.48f, 0f, 0.02f), 0.72f, 0.56f, 6f);
        CrateAt(root, new Vector3(0.5f, 0f, -0.05f), 0.54f, 0.42f, -11f);
    }

    private void BuildCrate(Transform root) => CrateAt(root, Vector3.Zero, 0.64f, 0.5f, 0f);

    private void CrateAt(Transform root, Vector3 at, float size, float height, float rotY)
    {
        // The crate gets its own object so that its bands and lid strap turn with it.
        var crate = new SceneObject("Crate", root);
        crate.Transform.LocalPosition = at;
        crate.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotY * (MathF.PI / 180f));
        Part(crate.Transform, _meshes.Block(new Vector3(size, height, size)), _look.Crate, Vector3.Zero);
        // Two percent wider than the box, so the band stands out from the sides instead of sharing
        // their planes.
        Part(crate.Transform, _meshes.Block(new Vector3(size * 1.02f, 0.05f, size * 1.02f)), _look.CrateBand, new Vector3(0f, height * 0.22f, 0f));
        Part(crate.Transform, _meshes.Block(new Vector3(size * 1.02f, 0.05f, size * 1.02f)), _look.CrateBand, new Vector3(0f, height * 0.7f, 0f));
        Part(crate.Transform, _meshes.Block(new Vector3(size * 0.16f, 0.012f, size * 0.9f)), _look.CrateBand, new Vector3(0f, height, 0f));
    }

    // Spare gears lying in a heap.
    private void BuildGears(Transform root)
    {
        Part(root, _meshes.Gear(10, 0.2f, 0.04f), _look.Gear, new Vector3(0.1f, 0f, -0.08f), 7f);
        // Foot heights are staggered so the overlapping gears end at 0.04, 0.06 and 0.08, with no
        // two tops in one plane.
        Part(root, _meshes.Gear(8, 0.15f, 0.04f), _look.Pipe, new Vector3(-0.14f, 0.02f, 0.1f), 20f);
        Part(root, _meshes.Gear(6, 0.1f, 0.035f), _look.Steel, new Vector3(0.02f, 0.045f, 0.02f));
    }

    // A handful of hex nuts.
    private void BuildNuts(Transform root)
    {
        (float X, float Z)[] spots = [(-0.18f, 0.1f), (0.05f, -0.15f), (0.2f, 0.12f), (-0.02f, 0.22f)];
        foreach ((float x, float z) in spots)
        {
            // The turn comes from the spot itself, so the nuts look scattered yet are the same on
            // each build: (0.2, 0.12) gives 28.8 degrees.
            Part(root, _meshes.Polygon(6, 0.055f, 0.035f), _look.Steel, new Vector3(x, 0f, z), (x + z) * 90f);
            // The dark disc tops out at 0.042, just above the nut's 0.035, so it reads as the hole
            // without cutting the mesh.
            Part(root, _meshes.Polygon(12, 0.025f, 0.04f), _look.SteelDark, new Vector3(x, 0.002f, z));
        }
    }

    // A red oil can with its cap and spout.
    private void BuildOilCan(Transform root)
    {
        Part(root, _meshes.Polygon(14, 0.11f, 0.2f), _look.Oil, Vector3.Zero);
        Part(root, _meshes.Polygon(14, 0.115f, 0.02f), _look.SteelDark, new Vector3(0f, 0.2f, 0f));
        Part(root, _meshes.Polygon(8, 0.035f, 0.05f), _look.Steel, new Vector3(0.04f, 0.22f, 0f));
        // Reaches from x = -0.17 to -0.03, so its inner end is buried in the body, whose radius is
        // 0.11.
        Part(root, _meshes.Block(new Vector3(0.14f, 0.025f, 0.025f)), _look.Steel, new Vector3(-0.1f, 0.17f, 0f));
    }
}
