using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.extras;

/// <summary>Keeps a focus target on whatever the object looks at, or half the ray ahead when it sees nothing.</summary>
public sealed class AutoDOF : Component
{
    /// <summary>Tags the ray can hit; empty means every collider.</summary>
    public string[] rayMask = Array.Empty<string>();
    public float maxDistance = 50f;
    public Transform? depthofFieldObject;

    private Func<Collider, bool>? accept;

    public override void Start() => accept = rayMask.Length == 0 ? null : c => Array.IndexOf(rayMask, c.Tag) >= 0;

    public override void Update()
    {
        if (depthofFieldObject == null || GameObject.Scene == null) return;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        depthofFieldObject.Position = Raycast.Cast(GameObject.Scene, origin, forward, maxDistance, accept, out var hit)
            ? hit
            : origin + forward * maxDistance * 0.5f;
    }
}
