using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>
/// One property block shared by every renderer under an object: each write goes into the block and at once
/// onto every listed renderer that still exists, so many objects can keep sharing one material.
/// </summary>
public sealed class ShaderBrain : Behaviour
{
    /// <summary>The renderers driven; when empty, filled on first need with every renderer in the object and its children.</summary>
    public List<MeshRenderer> renders = [];

    /// <summary>The shared block; null until the component wakes.</summary>
    public ShaderProperties? PropertyBlock { get; private set; }

    protected override void Awake() => PropertyBlock = new ShaderProperties();

    public void SetFloat(string property, float value)
    {
        if (PropertyBlock is null)
        {
            return;
        }

        PropertyBlock.SetFloat(property, value);
        List<MeshRenderer> list = Renderers();
        for (int i = 0; i < list.Count; i++)
        {
            if (IsAlive(list[i]))
            {
                list[i].Properties.SetFloat(property, value);
            }
        }
    }

    public void SetColor(string property, Color value) => SetVector(property, new Vector4(value.R, value.G, value.B, value.A));

    public void SetVector(string property, Vector4 value)
    {
        if (PropertyBlock is null)
        {
            return;
        }

        PropertyBlock.SetVector(property, value);
        List<MeshRenderer> list = Renderers();
        for (int i = 0; i < list.Count; i++)
        {
            if (IsAlive(list[i]))
            {
                list[i].Properties.SetVector(property, value);
            }
        }
    }

    /// <summary>Writes a vector array; the array is read at draw time, so the caller may keep reusing it.</summary>
    public void SetVectorArray(string property, Vector4[] values)
    {
        if (PropertyBlock is null)
        {
            return;
        }

        PropertyBlock.SetVectorArray(property, values);
        List<MeshRenderer> list = Renderers();
        for (int i = 0; i < list.Count; i++)
        {
            if (IsAlive(list[i]))
            {
                list[i].Properties.SetVectorArray(property, values);
            }
        }
    }

    /// <summary>Writes a float array; the array is read at draw time.</summary>
    public void SetFloatArray(string property, float[] values)
    {
        if (PropertyBlock is null)
        {
            return;
        }

        PropertyBlock.SetFloatArray(property, values);
        List<MeshRenderer> list = Renderers();
        for (int i = 0; i < list.Count; i++)
        {
            if (IsAlive(list[i]))
            {
                list[i].Properties.SetFloatArray(property, values);
            }
        }
    }

    /// <summary>The block's float; 0 before the block exists.</summary>
    public float GetFloat(string property) => PropertyBlock?.GetFloat(property) ?? 0f;

    /// <summary>The union of the world boxes of the listed renderers; at least one must exist.</summary>
    public (Vector3 Min, Vector3 Max) GetBounds()
    {
        List<MeshRenderer> list = Renderers();
        bool any = false;
        Vector3 min = default, max = default;
        for (int i = 0; i < list.Count; i++)
        {
            if (!IsAlive(list[i]))
            {
                continue;
            }

            (Vector3 lo, Vector3 hi) = list[i].GetWorldBounds();
            (min, max) = any ? (Vector3.Min(min, lo), Vector3.Max(max, hi)) : (lo, hi);
            any = true;
        }

        return any ? (min, max) : throw new InvalidOperationException($"{Path} has no renderer to measure.");
    }

    private List<MeshRenderer> Renderers()
    {
        if (renders.Count == 0)
        {
            SceneObject.GetComponentsInChildren(true, renders);
        }

        return renders;
    }
}
