using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace PlayTown.Game.Memory;

/// <summary>
/// The values a behaviour keeps in its own fields (a character's seat and clothes, a kitchen's
/// carpet turn, a cup's fill), written as text and read back. Plain values, pictures and
/// references to things of the same place are kept; anything else (lists, timers, handles,
/// things of other scenes) is left as the place builds it.
/// </summary>
internal static class FieldCodec
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    /// <summary>Behaviours whose fields are bookkeeping of the visit, not something a child set.</summary>
    private static readonly HashSet<string> s_skipped = new(StringComparer.Ordinal)
    {
        "PanelRow", "TouchPad", "KeepInPicture", "DragAndDropPelko", "PlaceMemory",
    };

    public static FieldInfo[] FieldsOf(Type t) => s_fields.GetOrAdd(t, Find);

    private static FieldInfo[] Find(Type t)
    {
        // The engine's own parts (scroll views, buttons) keep what the engine needs, not what a child set.
        if (s_skipped.Contains(t.Name) || t.Assembly == typeof(Behaviour).Assembly) return [];
        var list = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Behaviour) && k != typeof(Component); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly && Kept(f.FieldType)) list.Add(f);
        }
        return list.ToArray();
    }

    private static bool Kept(Type t) =>
        t == typeof(bool) || t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long) || t.IsEnum
        || t == typeof(string) || t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Color)
        || t == typeof(Sprite) || t == typeof(SceneObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    /// <summary>The field's value as text; null when it cannot be kept (a thing of another scene).</summary>
    public static string? Encode(object? v, Func<SceneObject, string?> idOf)
    {
        var c = CultureInfo.InvariantCulture;
        switch (v)
        {
            case null: return "~";
            case bool b: return b ? "1" : "0";
            case float f: return f.ToString("R", c);
            case double d: return d.ToString("R", c);
            case int i: return i.ToString(c);
            case long l: return l.ToString(c);
            case Enum e: return Convert.ToInt64(e, c).ToString(c);
            case string s: return "'" + s;
            case Vector2 a: return F(a.X) + " " + F(a.Y);
            case Vector3 a: return F(a.X) + " " + F(a.Y) + " " + F(a.Z);
            case Vector4 a: return F(a.X) + " " + F(a.Y) + " " + F(a.Z) + " " + F(a.W);
            case Color a: return F(a.R) + " " + F(a.G) + " " + F(a.B) + " " + F(a.A);
            case Sprite s: return "@" + s.Name;
            case SceneObject o: return o.IsDestroyed ? "~" : idOf(o);
            case Transform t: return t.Object.IsDestroyed ? "~" : idOf(t.Object);
            case Component k:
                if (k.Object == null) return null; // a helper the behaviour made for itself, in no place
                if (k.IsDestroyed || k.Object.IsDestroyed) return "~";
                var id = idOf(k.Object);
                return id == null ? null : id + "|" + IndexOf(k);
            default: return null;
        }
    }

    private static string F(float f) => f.ToString("R", CultureInfo.InvariantCulture);

    private static int IndexOf(Component k)
    {
        var all = k.Object.Components;
        for (int i = 0; i < all.Count; i++) if (ReferenceEquals(all[i], k)) return i;
        return -1;
    }

    /// <summary>Reads a value back for a field of type <paramref name="t"/>; false when the text does not fit (the field is left alone).</summary>
    public static bool TryDecode(string text, Type t, Engine e, Func<string, SceneObject?> byId, out object? value)
    {
        var c = CultureInfo.InvariantCulture;
        value = null;
        try
        {
            if (text == "~") return !t.IsValueType;
            if (t == typeof(bool)) { value = text == "1"; return true; }
            if (t == typeof(float)) { value = float.Parse(text, c); return true; }
            if (t == typeof(double)) { value = double.Parse(text, c); return true; }
            if (t == typeof(int)) { value = int.Parse(text, c); return true; }
            if (t == typeof(long)) { value = long.Parse(text, c); return true; }
            if (t.IsEnum) { value = Enum.ToObject(t, long.Parse(text, c)); return true; }
            if (t == typeof(string)) { if (!text.StartsWith('\'')) return false; value = text[1..]; return true; }
            if (t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Color))
            {
                var p = text.Split(' ').Select(s => float.Parse(s, c)).ToArray();
                if (t == typeof(Vector2) && p.Length == 2) { value = new Vector2(p[0], p[1]); return true; }
                if (t == typeof(Vector3) && p.Length == 3) { value = new Vector3(p[0], p[1], p[2]); return true; }
                if (t == typeof(Vector4) && p.Length == 4) { value = new Vector4(p[0], p[1], p[2], p[3]); return true; }
                if (t == typeof(Color) && p.Length == 4) { value = new Color(p[0], p[1], p[2], p[3]); return true; }
                return false;
            }
            if (t == typeof(Sprite))
            {
                if (!text.StartsWith('@')) return false;
                value = e.Assets.Sprite(text[1..]);
                return true;
            }
            int bar = text.IndexOf('|');
            var o = byId(bar < 0 ? text : text[..bar]);
            if (o == null) return false;
            if (t == typeof(SceneObject)) { value = o; return bar < 0; }
            if (t == typeof(Transform)) { value = o.Transform; return bar < 0; }
            if (bar < 0) return false;
            int index = int.Parse(text[(bar + 1)..], c);
            if (index < 0 || index >= o.Components.Count || !t.IsInstanceOfType(o.Components[index])) return false;
            value = o.Components[index];
            return true;
        }
        catch (FormatException) { return false; }
        catch (OverflowException) { return false; }
    }
}
