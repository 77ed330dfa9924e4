using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>
/// Decides which of the first camera's gathered instances go into a retained picture (colour and depth) that is
/// copied in every frame instead of drawing them again. Only instances before the first renderer that draws itself
/// can be held: the batcher already treats the order of opaque depth-tested draws as moot, and everything after
/// that renderer keeps its place. An instance joins once it has stayed unchanged for <see cref="StillFramesToJoin"/>
/// frames; one that changes, leaves the view or falls behind a self-drawn renderer leaves at once (the picture is
/// dropped and drawn anew without it), and pictures are drawn at most every <see cref="FramesBetweenBuilds"/> frames,
/// so a spinning cog or a drag does not redraw it every frame.
/// </summary>
internal sealed class WorldLayer
{
    /// <summary>Frames an instance (and the camera, screen and globals) must stay unchanged before it joins.</summary>
    public const int StillFramesToJoin = 30;

    /// <summary>The fewest frames between two drawings of the picture.</summary>
    public const int FramesBetweenBuilds = 30;

    private WorldLayerKey _key;
    private int _keyStamp = 1;
    private int _keyStillFrames;
    private int _framesSinceBuild = FramesBetweenBuilds;
    private bool _valid;
    private bool _unsupported;

    /// <summary>Switched off, the layer never holds anything (every instance is drawn live).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The picture's generation: members carry it in <see cref="WorldLayerEntry.Member"/>.</summary>
    public int Generation { get; private set; } = 1;

    /// <summary>Instances the current picture holds.</summary>
    public int Members { get; private set; }

    /// <summary>Pictures drawn since the host started.</summary>
    public int Builds { get; private set; }

    /// <summary>Gathered instances before the first self-drawn renderer at the last plan.</summary>
    public int Candidates { get; private set; }

    /// <summary>Of those, the ones that changed since the frame before.</summary>
    public int Changed { get; private set; }

    /// <summary>Whether the last plan copies the picture in, so its members are skipped.</summary>
    public bool Active { get; private set; }

    /// <summary>Whether <paramref name="entry"/> is held by the picture drawn this frame.</summary>
    public bool Holds(in WorldLayerEntry entry) => Active && entry.Member == Generation;

    /// <summary>
    /// Looks at every gathered instance before the first self-drawn renderer through <paramref name="camera"/>,
    /// records what changed, and says how the camera draws this frame.
    /// </summary>
    public WorldLayerPlan Plan(Camera camera, in ViewVolume view, List<WorldRenderer> renderers, in WorldLayerKey key)
    {
        Active = false;
        _framesSinceBuild = Math.Min(_framesSinceBuild + 1, FramesBetweenBuilds);
        if (!Enabled || _unsupported)
        {
            Drop();
            return WorldLayerPlan.Live;
        }

        if (key != _key)
        {
            _key = key;
            _keyStamp++;
            _keyStillFrames = 0;
            Drop();
        }
        else
        {
            _keyStillFrames = Math.Min(_keyStillFrames + 1, StillFramesToJoin);
        }

        int kept = 0, joining = 0;
        bool lost = false;
        Candidates = Changed = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            WorldRenderer r = renderers[i];
            if (!camera.Sees(r.SceneObject.Layer))
            {
                continue;
            }

            if (r is not MeshRenderer mesh || !MeshBatcher.CanGather(mesh))
            {
                break;
            }

            Matrix4x4 world = mesh.Transform.LocalToWorldMatrix;
            ref WorldLayerEntry entry = ref mesh.LayerEntry;
            bool still = entry.Matches(mesh, world);
            if (still)
            {
                entry.StillFrames = Math.Min(entry.StillFrames + 1, StillFramesToJoin);
            }
            else
            {
                entry.Record(mesh, world);
                Changed++;
            }

            Candidates++;

            // An unchanged instance under an unchanged view shows as it did: the box test is done again only after a change.
            if (!still || entry.ViewStamp != _keyStamp)
            {
                entry.Visible = view.Overlaps(mesh.Mesh!.BoundsMin, mesh.Mesh.BoundsMax, world);
                entry.ViewStamp = _keyStamp;
            }

            bool usable = still && entry.Visible;
            if (_valid && entry.Member == Generation)
            {
                if (usable)
                {
                    kept++;
                }
                else
                {
                    lost = true;
                }
            }
            else if (usable && entry.StillFrames >= StillFramesToJoin)
            {
                joining++;
            }
        }

        if (_valid && kept != Members)
        {
            lost = true;
        }

        if (lost)
        {
            Drop();
            joining += kept;
        }

        if (_keyStillFrames < StillFramesToJoin)
        {
            return WorldLayerPlan.Live;
        }

        if (joining > 0 && _framesSinceBuild >= FramesBetweenBuilds)
        {
            return WorldLayerPlan.Build;
        }

        Active = _valid;
        return _valid ? WorldLayerPlan.Draw : WorldLayerPlan.Live;
    }

    /// <summary>Starts a new picture: <see cref="Joins"/> then says which instances it holds.</summary>
    public void BeginBuild()
    {
        Generation++;
        Members = 0;
        _valid = true;
        Active = true;
        _framesSinceBuild = 0;
        Builds++;
    }

    /// <summary>While building: whether an instance in the view joins the picture, and if so marks it a member.</summary>
    public bool Joins(ref WorldLayerEntry entry)
    {
        if (entry.StillFrames < StillFramesToJoin)
        {
            return false;
        }

        entry.Member = Generation;
        Members++;
        return true;
    }

    /// <summary>The device cannot keep a picture: draw everything live from now on.</summary>
    public void Unsupported()
    {
        _unsupported = true;
        Drop();
    }

    /// <summary>Forgets the picture; every member is drawn live until a new one is drawn.</summary>
    public void Drop()
    {
        if (_valid)
        {
            Generation++;
        }

        _valid = false;
        Active = false;
        Members = 0;
    }

    /// <summary>Back to a new host's state.</summary>
    public void Reset()
    {
        Drop();
        Enabled = true;
        _unsupported = false;
        _key = default;
        _keyStillFrames = 0;
        _framesSinceBuild = FramesBetweenBuilds;
        Builds = 0;
    }
}
