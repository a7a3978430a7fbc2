using System.Reflection;
using System.Runtime.CompilerServices;

namespace PlayTown.Game;

/// <summary>
/// Compiles the game's code on a worker thread while the splash shows. Without it, the first
/// place a child opens pays for compiling most of the game (every behaviour, the character
/// panel, the physics) on top of building itself: about a hundred milliseconds of stall.
/// Generic code is left to the runtime, which compiles it per use. Compiled code serves the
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
                }
            }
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
