using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.content;

/// <summary>One primitive part of a model: a shape with a shared material, placed in its parent.</summary>
public static class Shapes
{
    public static GameObject Add(GameObject parent, string name, MeshShape shape, Material material,
        Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalEulerAngles = euler;
        o.AddComponent(new MeshRenderer { Shape = shape, Material = material });
        return o;
    }

    /// <summary>A wheel: a dark tyre torus round a lighter hub, standing upright and rolling along x.</summary>
    public static GameObject Wheel(GameObject parent, string name, Vector3 position, float diameter, Material tyre, Material hub, float width = 0.3f)
    {
        var w = parent.AddChild(name);
        w.Transform.LocalPosition = position;
        Add(w, name + "_tyre", MeshShape.Torus, tyre, Vector3.Zero, new Vector3(diameter, width * 2.5f, diameter), new Vector3(90, 0, 0));
        Add(w, name + "_hub", MeshShape.Cylinder, hub, Vector3.Zero, new Vector3(diameter * 0.62f, width * 0.8f, diameter * 0.62f), new Vector3(90, 0, 0));
        return w;
    }
}
