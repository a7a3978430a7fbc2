using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace PlayTown.Game;

/// <summary>
/// Compiles the game's code on a worker thread while the splash shows. Without it, the first
/// place a child opens pays for compiling most of the game (every behaviour, the character
/// panel, the physics) on top of building itself: about a hundred milliseconds of stall.
/// Generic code is compiled for the type arguments our code calls it with. Compiled code serves the
/// whole process, so a second run in it (tests, the script runner) does not start it again.
/// </summary>
public static class CodeWarmUp
{
    private static readonly Lazy<Task> s_once = new(() => Task.Run(CompileAll));
    private static readonly List<Assembly> s_more = new();

    public static Task Start() => s_once.Value;

    /// <summary>
    /// Adds an assembly to compile with the game's (the window's drawing code, which the first
    /// place also runs for the first time); before <see cref="Start"/>, or it waits for the next process.
    /// </summary>
    public static void Include(Assembly assembly)
    {
        lock (s_more) if (!s_more.Contains(assembly)) s_more.Add(assembly);
    }

    private static void CompileAll()
    {
        var callers = new List<MethodBase>();
        foreach (var assembly in Assemblies())
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = [.. e.Types.OfType<Type>()]; }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                foreach (var m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
                {
                    if (m.IsAbstract || m.ContainsGenericParameters || m.MethodImplementationFlags.HasFlag(MethodImplAttributes.InternalCall)) continue;
                    // A method the runtime cannot prepare ahead is simply compiled when first called.
                    try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
                    catch (Exception) { }
                    callers.Add(m);
                }
            }
        }
        CompileGenericCallees(callers);
    }

    /// <summary>How deep the generic code our methods call is followed (a dictionary's indexer, its insert, its resize).</summary>
    private const int CalleeDepth = 3;

    /// <summary>
    /// The generic code our methods call with their own type arguments (a dictionary of names to
    /// numbers, a sort by a float key): the runtime compiles each such instantiation on first use,
    /// which the pass over our own methods cannot reach. Found in the methods' bodies, and in the
    /// bodies of what they call, a few calls deep; calls through an interface or a base class
    /// cannot be followed without running the code, and are left to the runtime.
    /// </summary>
    private static void CompileGenericCallees(List<MethodBase> callers)
    {
        var opcodes = new OpCode[0x200];
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.GetValue(null) is OpCode op)
            {
                int v = (ushort)op.Value; // two-byte codes are 0xFE00 and up
                opcodes[v >= 0xFE00 ? 0x100 + (v & 0xFF) : v] = op;
            }
        var seen = new HashSet<MethodBase>();
        var level = new List<MethodBase>(callers);
        for (int depth = 0; depth < CalleeDepth && level.Count > 0; depth++)
        {
            var next = new List<MethodBase>();
            foreach (var caller in level)
                foreach (var callee in GenericCallees(caller, opcodes).SelectMany(WithVirtualsOfMade))
                {
                    if (!seen.Add(callee)) continue;
                    var args = (callee.DeclaringType!.IsGenericType ? callee.DeclaringType.GetGenericArguments() : Type.EmptyTypes)
                        .Concat(callee.IsGenericMethod ? callee.GetGenericArguments() : Type.EmptyTypes)
                        .Select(t => t.TypeHandle).ToArray();
                    try { RuntimeHelpers.PrepareMethod(callee.MethodHandle, args); }
                    catch (Exception) { continue; }
                    next.Add(callee);
                }
            level = next;
        }
    }

    /// <summary>
    /// A constructor of a generic type brings the type's other methods: what is made is then used
    /// through its interfaces (a sort's iterator walked by a foreach), which a body does not show.
    /// </summary>
    private static IEnumerable<MethodBase> WithVirtualsOfMade(MethodBase callee)
    {
        yield return callee;
        if (callee is not ConstructorInfo { DeclaringType: { IsGenericType: true } made }) yield break;
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var m in made.GetMethods(declared))
            if (m.IsVirtual && !m.IsAbstract && !m.ContainsGenericParameters) yield return m;
    }

    /// <summary>The closed generic methods a method's body calls, makes or takes the address of.</summary>
    private static IEnumerable<MethodBase> GenericCallees(MethodBase method, OpCode[] opcodes)
    {
        byte[]? il;
        try { il = method.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception) { yield break; }
        if (il == null) yield break;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            int code = il[at++];
            if (code == 0xFE && at < il.Length) code = 0x100 + il[at++];
            var op = opcodes[code];
            int size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch when at + 4 <= il.Length => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
            if (op.OperandType == OperandType.InlineMethod && at + 4 <= il.Length)
            {
                MethodBase? callee = null;
                try { callee = method.Module.ResolveMethod(BitConverter.ToInt32(il, at), typeArgs, methodArgs); }
                catch (Exception) { }
                if (callee is { IsAbstract: false, ContainsGenericParameters: false, DeclaringType: not null }
                    && (callee.IsGenericMethod || callee.DeclaringType.IsGenericType))
                    yield return callee;
            }
            at += size;
        }
    }

    private static IEnumerable<Assembly> Assemblies()
    {
        // The host's own first (the window draws the first frame with it, while the game's code is
        // compiled by the thread that builds the first scene anyway).
        Assembly[] more;
        lock (s_more) more = [.. s_more];
        foreach (var a in more) yield return a;
        var game = typeof(CodeWarmUp).Assembly;
        var engine = typeof(Engine).Assembly;
        yield return engine;
        yield return game;
        foreach (var name in engine.GetReferencedAssemblies())
            if (name.Name == "Aether.Physics2D") yield return Assembly.Load(name);
    }
}
