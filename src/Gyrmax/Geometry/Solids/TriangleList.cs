namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>Writes triangles into a pre-sized index array.</summary>
internal static class TriangleList
{
    /// <summary>Stores (a, b, c) at <paramref name="t"/> and returns the next free position.</summary>
    public static int Put(int[] triangles, int t, int a, int b, int c)
    {
        triangles[t] = a;
        triangles[t + 1] = b;
        triangles[t + 2] = c;
        return t + 3;
    }
}
