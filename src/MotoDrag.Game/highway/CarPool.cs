using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.highway;

/// <summary>
/// Ready copies of the traffic car templates, made when the scene starts, so a spawn takes a hidden copy and
/// the despawn volume gives it back: the road allocates nothing while it runs. Traffic denser than the ready
/// copies makes one more copy that joins the pool (the log says so once), so the pool grows to the most cars the
/// road holds at once and then stops allocating.
/// </summary>
public sealed class CarPool : Component
{
    /// <summary>The templates to copy, and how many copies of each to keep ready.</summary>
    public GameObject?[] Templates = Array.Empty<GameObject?>();
    public int CopiesEach = 16;

    private readonly Dictionary<GameObject, Stack<GameObject>> ready = new();
    /// <summary>Each copy and the stack it goes back to.</summary>
    private readonly Dictionary<GameObject, Stack<GameObject>> home = new();
    private readonly List<GameObject> copies = new();
    private readonly List<GameObject> onRoad = new();
    private bool reportedDry;

    /// <summary>Every ready copy, shown or not, in the order made.</summary>
    public IReadOnlyList<GameObject> Copies => copies;

    /// <summary>The copies on the road, oldest spawn first: the order in which fresh copies would sit in the scene.</summary>
    public IReadOnlyList<GameObject> OnRoad => onRoad;

    /// <summary>Whether <paramref name="car"/> is one of this pool's copies, on the road or not.</summary>
    public bool Owns(GameObject car) => home.ContainsKey(car);

    public override void Awake()
    {
        foreach (var template in Templates)
        {
            if (template == null || ready.ContainsKey(template)) continue;
            var stack = new Stack<GameObject>(CopiesEach);
            for (var i = 0; i < CopiesEach; i++) stack.Push(Adopt(template, stack));
            ready[template] = stack;
        }
        onRoad.Capacity = copies.Count;
    }

    private GameObject Adopt(GameObject template, Stack<GameObject> stack)
    {
        var copy = Engine.Instantiate(template);
        copy.SetActive(false);
        home[copy] = stack;
        copies.Add(copy);
        return copy;
    }

    /// <summary>A hidden copy of <paramref name="template"/> placed and shown, at rest; null for a template the pool does not keep.</summary>
    public GameObject? Take(GameObject template, Vector3 position, Vector3 eulerAngles)
    {
        if (!ready.TryGetValue(template, out var stack)) return null;
        if (stack.Count == 0)
        {
            if (!reportedDry)
            {
                reportedDry = true;
                Engine.Log.Write("Traffic pool ran dry: copying car templates");
            }
            // A copy made for a dry pool comes back through the despawn volume like the others, instead of being
            // destroyed and made again for every later spawn.
            stack.Push(Adopt(template, stack));
        }
        var car = stack.Pop();
        car.Transform.LocalPosition = position;
        car.Transform.LocalEulerAngles = eulerAngles;
        var body = car.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = body.AngularVelocity = Vector3.Zero;
        car.SetActive(true);
        onRoad.Add(car);
        return car;
    }

    /// <summary>Hides a copy of this pool for its next spawn; false for any other object.</summary>
    public bool Return(GameObject car)
    {
        if (!home.TryGetValue(car, out var stack)) return false;
        if (!car.ActiveSelf) return true;
        car.SetActive(false);
        stack.Push(car);
        onRoad.Remove(car);
        return true;
    }
}
