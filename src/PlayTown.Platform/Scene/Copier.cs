/*
 * Copies a template tree in two passes. CloneTree first builds bare objects and components,
 * entering each template part and its counterpart in a CopyMap; Copy then fills the components
 * through CopyFrom, which by default uses the map to redirect references into the new tree. Only
 * after that is the root attached and its active state refreshed. FieldCache supplies the
 * reflected members to copy, and also the asset fields that AssetGatherer reads when it walks a
 * tree for pictures and sounds.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace PlayTown.Platform;

/// <summary>
/// Maps a template's objects and components to their copies while a copy is made. References that
/// point inside the template's tree are sent to the copy; references outside it are kept.
/// </summary>
public sealed class CopyMap
{
    /// <summary>
    /// Keys are compared by reference, so a part that defines its own equality can't be mistaken
    /// for another.
    /// </summary>
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object from, object to) => _map[from] = to;

    /// <summary>The copy's counterpart of a template part, or the value itself when it is not inside the template.</summary>
    public object? Map(object? value)
    {
        if (value == null) return null;
        if (_map.TryGetValue(value, out var to)) return to;
        // Transforms are not entered in the map themselves; one is found through its owning
        // object.
        if (value is Transform t && _map.TryGetValue(t.Object, out var o)) return ((SceneObject)o).Transform;
        return value;
    }

    /// <summary>Copies a value for a field: parts are mapped, lists and arrays are copied with mapped items.</summary>
    public object? CopyValue(object? value)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case SceneObject or Component or Transform: return Map(value);
            case Array arr:
            {
                var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i)), i);
                return copy;
            }
            // Matches exactly List<T>. Dictionaries, classes derived from List<T> and other plain
            // objects reach the default case, so the template and its copy share the same
            // instance.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                // The count goes in as the capacity: for three items the new list has room for
                // three but starts empty, and the loop adds them.
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(CopyValue(item));
                return copy;
            }
            default: return value;
        }
    }

    /// <summary>The default copy: public fields, and the public settable properties of engine parts.</summary>
    public void CopyPublicState(Component from, Component to)
    {
        // Both components must be of the same type, as the members are looked up on the source.
        // Fields go first, so property setters run with the copied fields in place.
        foreach (var f in FieldCache.PublicFields(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from)));
        foreach (var p in FieldCache.EngineProperties(from.GetType()))
            p.SetValue(to, CopyValue(p.GetValue(from)));
    }
}

/// <summary>
/// Reflects once per type and keeps the result. Callers get the cached array itself, so they must
/// not change it.
/// </summary>
internal static class FieldCache
{
    private static readonly Dictionary<Type, FieldInfo[]> s_fields = new();
    private static readonly Dictionary<Type, PropertyInfo[]> s_props = new();
    private static readonly Dictionary<Type, FieldInfo[]> s_assetFields = new();

    public static FieldInfo[] PublicFields(Type t)
    {
        lock (s_fields)
        {
            if (s_fields.TryGetValue(t, out var f)) return f;
            // Inherited public fields are included; readonly ones keep what the copy's own
            // constructor gave them.
            f = t.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(x => !x.IsInitOnly && !x.IsLiteral && x.GetCustomAttribute<NoCopyAttribute>() == null)
                .ToArray();
            s_fields[t] = f;
            return f;
        }
    }

    public static PropertyInfo[] EngineProperties(Type t)
    {
        lock (s_props)
        {
            if (s_props.TryGetValue(t, out var p)) return p;
            var asm = typeof(Component).Assembly;
            // Properties declared by Component and Behaviour are left out, so Enabled is not
            // copied here, and setting Tag, which writes to the object, is not repeated.
            // Properties that game code declares outside this assembly are not copied either.
            p = t.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(x => x.DeclaringType != null && x.DeclaringType.Assembly == asm
                            && x.DeclaringType != typeof(Component) && x.DeclaringType != typeof(Behaviour)
                            && x.CanRead && x.CanWrite && x.GetIndexParameters().Length == 0
                            && x.SetMethod!.IsPublic && x.GetCustomAttribute<NoCopyAttribute>() == null)
                .ToArray();
            s_props[t] = p;
            return p;
        }
    }

    /// <summary>Public fields that hold pictures or sounds (or lists or tables of them), for preloading.</summary>
    public static FieldInfo[] AssetFields(Type t)
    {
        lock (s_assetFields)
        {
            if (s_assetFields.TryGetValue(t, out var f)) return f;
            static bool IsAsset(Type x) => x == typeof(Sprite) || x == typeof(Audio.AudioClip);
            // These fields are only read, so readonly and NoCopy ones count too. The declared type
            // decides: Sprite, Sprite[], List<Sprite> and Dictionary<string, Sprite> all match.
            f = t.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(x => IsAsset(x.FieldType)
                    || (x.FieldType.IsArray && IsAsset(x.FieldType.GetElementType()!))
                    || (x.FieldType.IsGenericType && x.FieldType.GetGenericArguments().Length == 1
                        && IsAsset(x.FieldType.GetGenericArguments()[0]) && typeof(IEnumerable).IsAssignableFrom(x.FieldType))
                    // A table by key (a sound per name, a picture per state): its values.
                    || (x.FieldType.IsGenericType && x.FieldType.GetGenericArguments().Length == 2
                        && IsAsset(x.FieldType.GetGenericArguments()[1]) && typeof(IDictionary).IsAssignableFrom(x.FieldType)))
                .ToArray();
            s_assetFields[t] = f;
            return f;
        }
    }
}

internal static class Copier
{
    public static SceneObject Copy(Engine engine, SceneObject template, SceneObject? parent, Vector3? worldPosition) =>
        Copy(engine, template, parent, worldPosition, out _);

    public static SceneObject Copy(Engine engine, SceneObject template, SceneObject? parent, Vector3? worldPosition, out CopyMap map)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"cannot copy destroyed \"{template.Name}\"");
        map = new CopyMap();
        var pairs = new List<(Component From, Component To)>();
        var root = CloneTree(engine, template, map, pairs);
        // Runs after the whole tree is cloned, so a root component that refers to a child's
        // component already finds its counterpart in the map.
        foreach (var (from, to) in pairs)
        {
            // A failing CopyFrom is reported and the copy goes on; that component keeps whatever
            // was set before the exception.
            try { to.CopyFrom(from, map); }
            catch (Exception e) { engine.ReportFailure(to, e); }
            to.Enabled = from.Enabled;
        }
        // Now put it into the world: this is where its creation calls happen.
        if (parent != null) parent.AttachChild(root);
        else root.AttachRoot(engine.BuildTarget ?? template.Scene ?? engine.ActiveContainer);
        // Set after attaching, because the parent affects the world position, and before the
        // refresh, so OnCreate sees the final place. Without it the template's local position
        // stays.
        if (worldPosition is { } wp) root.Transform.Position = wp;
        engine.RefreshActive(root);
        return root;
    }

    private static SceneObject CloneTree(Engine engine, SceneObject src, CopyMap map, List<(Component, Component)> pairs)
    {
        var o = new SceneObject(engine, src.Name) { Tag = src.Tag, CopiedFrom = src };
        map.Add(src, o);
        if (!src.ActiveSelf) o.SetActiveSilently(false);
        o.Transform.LocalPosition = src.Transform.LocalPosition;
        o.Transform.LocalEuler = src.Transform.LocalEuler;
        o.Transform.LocalScale = src.Transform.LocalScale;
        foreach (var c in src.Components)
        {
            // Destroyed parts get no counterpart, so a reference to one is kept as it is.
            if (c.IsDestroyed) continue;
            // Needs a public parameterless constructor, which runs before Object is set and so
            // can't use the scene object.
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            copy.Object = o;
            o.AddComponentSilently(copy);
            map.Add(c, copy);
            pairs.Add((c, copy));
        }
        foreach (var ch in src.Children)
        {
            if (ch.IsDestroyed) continue;
            var cc = CloneTree(engine, ch, map, pairs);
            o.AttachChildSilently(cc);
        }
        return o;
    }
}

/// <summary>Finds the pictures and sounds a tree uses, for preloading and unloading.</summary>
internal static class AssetGatherer
{
    public static void Collect(SceneObject o, HashSet<object> into, bool includeInactive)
    {
        if (o.IsDestroyed) return;
        foreach (var c in o.Components)
        {
            // Lets a component report assets that its public fields don't show; the set absorbs
            // those found both ways.
            if (c is IUsesAssets u) u.CollectAssets(into);
            foreach (var f in FieldCache.AssetFields(c.GetType()))
            {
                var v = f.GetValue(c);
                // Dictionaries are tested before other sequences, because enumerating one would
                // yield key and value entries instead of the assets.
                if (v is Sprite or Audio.AudioClip) into.Add(v);
                else if (v is IDictionary d) { foreach (var x in d.Values) if (x != null) into.Add(x); }
                else if (v is IEnumerable e) foreach (var x in e) if (x != null) into.Add(x);
            }
        }
        foreach (var ch in o.Children) Collect(ch, into, includeInactive);
    }
}

/// <summary>Engine parts that hold pictures or sounds say which, so scene loading can prepare them.</summary>
public interface IUsesAssets
{
    /// <summary>
    /// Adds the assets this component holds to the given collection, which may already contain
    /// those of other components.
    /// </summary>
    void CollectAssets(ICollection<object> into);
}
