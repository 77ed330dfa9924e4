using System.Numerics;
using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>The tier's body plus one head on the view itself, whose model changes every few levels and cycles.</summary>
public sealed class SingleObjectCogViewFactory : ACogViewFactory
{
    public IReadOnlyList<Func<Transform, SceneObject>> Prefabs { get; set; } = [];

    public Vector3 Offset { get; set; } = new(0f, 0.25f, 0f);

    /// <summary>Degrees the head is turned about the vertical axis.</summary>
    public float Rotation { get; set; }

    /// <summary>The head template of <paramref name="level"/> among <paramref name="count"/>: (level / count) mod count.</summary>
    public static int GetPrefabIndex(int level, int count) => count <= 0 ? 0 : (level / count) % count;

    public override void Build(WeaponCogView view, WeaponViewBuilderSettings settings, int level)
    {
        base.Build(view, settings, level);
        if (Prefabs.Count == 0)
        {
            return;
        }

        var holder = new SceneObject("Obj", view.Transform);
        holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rotation * (MathF.PI / 180f));
        holder.Transform.LocalPosition = Offset;
        InstantiateLinked(Prefabs[GetPrefabIndex(level, Prefabs.Count)], holder.Transform);
    }
}
