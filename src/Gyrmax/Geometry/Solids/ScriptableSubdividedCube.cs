/*
 * Assembles a unit cube by placing up to six flat grids and merging them into one mesh. Construct
 * passes each face's counts, offset and rotation to AddFace, which drops faces switched off and
 * gives the rest to a shared builder. The cube's own transform is already part of each plane's
 * matrix, so the merged vertices are stored as they come.
 */
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A unit cube made of six subdivided planes, each optional; edge vertices of two faces stay duplicated.</summary>
public sealed class ScriptableSubdividedCube : ScriptableMesh<ScriptableSubdividedCube>
{
    private Vector3Int _nDivision = new(5, 5, 5);
    /// <summary>
    /// Indexed by the numeric value of Face, so those values must stay within 0 to 5.
    /// </summary>
    private readonly bool[] _close = [true, true, true, true, true, true];

    /// <summary>Vertices per edge along x, y and z, stored unchecked.</summary>
    public ScriptableSubdividedCube(Vector3Int nDivision = default)
    {
        _nDivision = nDivision;
    }

    public ScriptableSubdividedCube SetNDivision(Vector3Int nDivision) => Set(ref _nDivision, nDivision);

    public ScriptableSubdividedCube SetCloseUp(bool close) => SetClose(Face.Up, close);

    public ScriptableSubdividedCube SetCloseDown(bool close) => SetClose(Face.Down, close);

    public ScriptableSubdividedCube SetCloseRight(bool close) => SetClose(Face.Right, close);

    public ScriptableSubdividedCube SetCloseLeft(bool close) => SetClose(Face.Left, close);

    public ScriptableSubdividedCube SetCloseForward(bool close) => SetClose(Face.Forward, close);

    public ScriptableSubdividedCube SetCloseBackward(bool close) => SetClose(Face.Backward, close);

    public override void Construct()
    {
        var builder = new MeshDefinitionBuilder();
        var d = _nDivision;
        // Each rotation turns +y onto the face's outward axis, and the offset moves the face half
        // a unit that way; Right, for example, turns +y to +x.
        AddFace(builder, Face.Up, d.x, d.z, new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        AddFace(builder, Face.Down, d.x, d.z, new Vector3(0f, -0.5f, 0f), Rotations.AngleAxis(180f, Vector3.UnitX));
        AddFace(builder, Face.Right, d.x, d.y, new Vector3(0.5f, 0f, 0f), Rotations.AngleAxis(90f, -Vector3.UnitZ));
        AddFace(builder, Face.Left, d.x, d.y, new Vector3(-0.5f, 0f, 0f), Rotations.AngleAxis(90f, Vector3.UnitZ));
        AddFace(builder, Face.Forward, d.y, d.z, new Vector3(0f, 0f, 0.5f), Rotations.AngleAxis(90f, Vector3.UnitX));
        AddFace(builder, Face.Backward, d.y, d.z, new Vector3(0f, 0f, -0.5f), Rotations.AngleAxis(90f, -Vector3.UnitX));
        var merged = builder.Build();
        _vertices = merged.Vertices;
        _triangles = merged.Triangles;
        _uv = null;
        merged.Dispose();
    }

    private ScriptableSubdividedCube SetClose(Face face, bool close)
    {
        _close[(int)face] = close;
        // The flag is written straight into the array, so the change is reported by hand, even
        // when the value is the same.
        MarkChanged();
        return this;
    }

    private void AddFace(MeshDefinitionBuilder builder, Face face, int rows, int columns, Vector3 translation, Quaternion rotation)
    {
        if (!_close[(int)face])
        {
            return;
        }

        // Row-vector order: rotate, then translate, then apply the cube's transform. Translating
        // first would swing the offset too, and Right's (0.5, 0, 0) would land at (0, -0.5, 0).
        var placement = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(translation);
        // Counts below 2 are rejected here by the plane's setters, and only for faces that are
        // switched on.
        builder.AddScriptableMesh(new ScriptablePlane(rows, columns).SetMatrix(placement * _transformMatrix));
    }
}
