/*
 * Checks the game's dependency rules by reflection over its compiled assembly. Room turns a type's
 * namespace into a room name, References gathers the game types that a type names in signatures
 * and IL, and the first test compares the two with the Allowed table. The same scan recognises
 * scene builders and reports components that use them. Another test proves that method bodies are
 * really read, since the other checks would miss references if they were not.
 */
using MotoDrag.Game.menu;
using MotoDrag.Game.strips;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.Tests;

/// <summary>
/// The game's rooms depend on each other one way only. The references are read from the compiled assembly
/// (signatures and the method bodies' IL), so a use hidden in a lambda or an iterator counts too.
/// </summary>
public class ArchitectureTests
{
    private static readonly Assembly Game = typeof(ProcessFlags).Assembly;
    private const string Root = "MotoDrag.Game";

    /// <summary>
    /// Which rooms each room may use. The root wires the scenes and may use everything. A room missing from a
    /// list is a back-reference: move the shared piece down (a names class, a kit in shared/) instead of adding it.
    /// The race and race-end rooms talk both ways through the process-wide flags the race's rules give them.
    /// </summary>
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["state"] = [],
        ["shared"] = ["state"],
        ["extras"] = ["shared", "state"],
        ["opponents"] = ["state"],
        ["feedback"] = ["shared", "state"],
        ["store"] = ["reel", "shared", "state"],
        ["reel"] = ["store", "shared", "state"],
        ["race"] = ["garage", "highway", "map", "opponents", "race.cameras", "race.hud", "race.listen", "race.sound", "race_end", "records", "shared", "state", "store", "strips"],
        ["race.autoplay"] = ["highway", "race", "race_end", "shared", "store"],
        ["race.cameras"] = ["race", "shared", "state"],
        ["race.listen"] = ["garage", "highway", "map", "race", "race.cameras", "race_end", "shared", "state", "store"],
        ["race.hud"] = ["race", "race_end", "shared", "state"],
        ["race.sound"] = ["race", "race_end", "shared"],
        ["race_end"] = ["highway", "map", "race", "race.sound", "shared", "state"],
        ["records"] = ["options", "race", "race.hud", "race_end", "records.ghost", "records.history", "records.slip", "shared", "state"],
        ["records.ghost"] = ["records", "records.slip", "shared"],
        ["records.history"] = ["records", "shared", "state"],
        ["records.slip"] = ["race", "race.hud", "records", "shared", "state"],
        ["options"] = ["access", "extras", "race", "records", "records.history", "records.slip", "shared", "shiftlight", "state"],
        ["access"] = ["race", "race.hud", "race.sound", "shared"],
        ["shiftlight"] = ["race", "race_end", "shared"],
        ["testrun"] = ["garage", "race", "race_end", "records", "records.ghost", "records.history", "records.slip", "shared", "state"],
        ["highway"] = ["race", "race.cameras", "race.hud", "race_end", "shared", "state"],
        ["strips"] = ["extras", "highway", "race", "shared", "state"],
        ["garage"] = ["extras", "race", "race.cameras", "shared", "state", "store"],
        ["map"] = ["feedback", "garage", "menu", "race_end", "records.history", "shared", "state", "store"],
        ["menu"] = ["extras", "map", "options", "records.history", "shared", "state"],
    };

    /// <summary>
    /// Reports each pair of types that crosses rooms without permission; a sorted set keeps the
    /// list stable and free of repeats.
    /// </summary>
    [Fact]
    public void Every_room_uses_only_the_rooms_it_is_allowed_to()
    {
        var broken = new SortedSet<string>();
        foreach (var type in Game.GetTypes())
        {
            var from = Room(type);
            // Types in the root may use everything, so they are not checked as users.
            if (from == "") continue;
            // A new namespace must get its line in the table first; without this message the
            // lookup below would throw instead.
            Assert.True(Allowed.ContainsKey(from), $"room {from} has no line in the allowed table");
            foreach (var used in References(type))
            {
                var to = Room(used);
                // Passes a use within the same room, a use of a type outside the game's
                // namespaces, and a listed room. A type directly in the root namespace falls
                // through, since no list holds "", and is reported as "(root)".
                if (to == from || (to == "" && used.Namespace != Root) || Allowed[from].Contains(to)) continue;
                broken.Add($"{from} -> {(to == "" ? "(root)" : to)}: {Outer(type).Name} uses {Outer(used).Name}");
            }
        }
        Assert.True(broken.Count == 0, "back-references:\n" + string.Join("\n", broken));
    }

    /// <summary>
    /// Joining both lists checks them together: shared may use state, and state nothing. Any
    /// further entry in either makes the sequence longer and fails.
    /// </summary>
    [Fact]
    public void The_kits_and_the_keys_know_no_feature() =>
        Assert.Equal(new[] { "state" }, Allowed["shared"].Concat(Allowed["state"]));

    [Fact]
    public void No_component_depends_on_a_scene_builder()
    {
        // Found once up front, because IsBuilder scans the IL of a candidate's methods.
        var builders = Game.GetTypes().Where(IsBuilder).ToHashSet();
        var broken = new SortedSet<string>();
        // The outermost type decides, so closures and other types nested in a component are held
        // to the same rule.
        foreach (var type in Game.GetTypes().Where(t => typeof(Component).IsAssignableFrom(Outer(t))))
            foreach (var used in References(type))
                if (builders.Contains(Outer(used)) && Outer(used) != Outer(type))
                    broken.Add($"{Outer(type).Name} uses {Outer(used).Name}");
        Assert.True(broken.Count == 0, "components reaching into builders:\n" + string.Join("\n", broken));
    }

    /// <summary>
    /// Guards the scan itself: if body reading broke, the other tests could pass simply because
    /// they saw fewer references.
    /// </summary>
    [Fact]
    public void The_scan_sees_a_reference_made_only_inside_a_method_body()
    {
        // The registry names its builders only in lambdas: if the IL were not read, it would seem to use nothing.
        var used = References(typeof(GameScenes)).Select(Outer).ToHashSet();
        Assert.Contains(typeof(MenuSceneBuilder), used);
        Assert.Contains(typeof(DragStripBuilder), used);
    }

    /// <summary>A builder is a static class whose code creates scene objects or adds components to them.</summary>
    private static bool IsBuilder(Type t) =>
        t.IsAbstract && t.IsSealed && t.DeclaringType == null && Room(t) != ""
        && References(t, methodsOnly: true).Any(m => m is MethodBase mb && mb.DeclaringType == typeof(GameObject)
            && mb.Name is "AddComponent" or "AddChild");

    /// <summary>The room a type lives in: its namespace below the game's own ("" for the root).</summary>
    private static string Room(Type t)
    {
        // MotoDrag.Game.race.hud gives "race.hud", a room of its own that the entry for "race"
        // does not cover. The dot in the prefix keeps out a namespace that merely begins with the
        // same letters.
        var ns = Outer(t).Namespace ?? "";
        return ns.StartsWith(Root + ".", StringComparison.Ordinal) ? ns[(Root.Length + 1)..] : "";
    }

    /// <summary>
    /// Climbs to the top-level type, so a closure or iterator is reported under the class that
    /// wrote it.
    /// </summary>
    private static Type Outer(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    /// <summary>
    /// Reduces members to types: a type stands for itself, a method or field for its declaring
    /// type. These are then unwrapped, limited to the game's assembly and made distinct.
    /// </summary>
    private static IEnumerable<Type> References(Type type) =>
        References(type, methodsOnly: false).Select(m => m as Type ?? m.DeclaringType).OfType<Type>()
            .SelectMany(Expand).Where(t => t.Assembly == Game).Distinct();

    /// <summary>
    /// Takes a composed type apart so that no game type hides inside it: Dictionary&lt;string,
    /// Foo[]&gt; yields string, Foo and the open Dictionary definition.
    /// </summary>
    private static IEnumerable<Type> Expand(Type t)
    {
        // Arrays, by-reference types and pointers count only as what they hold.
        if (t.HasElementType) { foreach (var e in Expand(t.GetElementType()!)) yield return e; yield break; }
        if (t.IsGenericType && !t.IsGenericTypeDefinition)
            foreach (var a in t.GetGenericArguments()) foreach (var e in Expand(a)) yield return e;
        // A generic parameter such as T belongs to no room and is dropped; closed generics become
        // their definition, so that Distinct can merge them.
        if (!t.IsGenericParameter) yield return t.IsGenericType ? t.GetGenericTypeDefinition() : t;
    }

    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them; otherwise a derived
    /// type would be charged with its base's references.
    /// </summary>
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>What a type's signatures and method bodies name: types, and the methods and fields they call.</summary>
    private static IEnumerable<MemberInfo> References(Type type, bool methodsOnly)
    {
        // IsBuilder asks for bodies only, since what matters there is which methods are called.
        if (!methodsOnly)
        {
            if (type.BaseType != null) yield return type.BaseType;
            foreach (var i in type.GetInterfaces()) yield return i;
            foreach (var f in type.GetFields(All)) yield return f.FieldType;
            foreach (var p in type.GetProperties(All)) yield return p.PropertyType;
        }
        // Constructors are scanned too because field initialisers compile into them; the Static
        // flag brings in the static constructor as well.
        foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (!methodsOnly)
            {
                if (method is MethodInfo mi) yield return mi.ReturnType;
                foreach (var p in method.GetParameters()) yield return p.ParameterType;
            }
            foreach (var m in BodyReferences(method)) yield return m;
        }
        // Closures and iterators are nested compiler-made types; their code belongs to the type that wrote them.
        foreach (var nested in type.GetNestedTypes(All).Where(n => n.GetCustomAttribute<CompilerGeneratedAttribute>() != null))
            foreach (var m in References(nested, methodsOnly)) yield return m;
    }

    /// <summary>
    /// Keyed by the opcode's 16-bit value. Two-byte opcodes start with 0xFE and are negative as a
    /// short: FE 01 is 0xFE01, or -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// Walks the IL one instruction at a time. The position must advance by the exact operand size,
    /// or the bytes after it would be read as the wrong opcodes.
    /// </summary>
    private static IEnumerable<MemberInfo> BodyReferences(MethodBase method)
    {
        // Abstract and extern methods have no IL body and yield nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        var module = method.Module;
        // Tokens inside generic code can refer to type parameters, so resolving them needs the
        // generic arguments of the declaring type and the method.
        var typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            short value = il[at++];
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: at += 1; break;
                case OperandType.InlineVar: at += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: at += 8; break;
                // A switch holds a 4-byte count and then one 4-byte offset per target: three
                // targets take 4 + 12 = 16 bytes.
                case OperandType.InlineSwitch: at += 4 + 4 * BitConverter.ToInt32(il, at); break;
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    var token = BitConverter.ToInt32(il, at);
                    at += 4;
                    MemberInfo? member = null;
                    // A token that cannot be resolved is skipped, and the walk goes on because the
                    // position has already moved past it. The yield stays outside, as C# forbids
                    // it in a try block with a catch.
                    try { member = module.ResolveMember(token, typeArgs, methodArgs); }
                    catch (ArgumentException) { }
                    if (member != null) yield return member;
                    break;
                // The remaining operand kinds, such as long branches, 32-bit integers, strings and
                // 32-bit floats, take 4 bytes each.
                default: at += 4; break;
            }
        }
    }
}
