using System.Numerics;
using System.Reflection;

namespace PlayTown.Game.Memory;

/// <summary>
/// How one thing of a place stands at a moment: what holds it, where it is, what picture it
/// shows, its box and body, and its behaviours' own values. Two looks give the entry of what
/// changed; an entry put back onto a thing makes it look as it did.
/// </summary>
internal sealed class Look
{
    public SceneObject? Parent;
    public int Index;
    public bool Active;
    public string Tag = "";
    /// <summary>False for a prop moved by its own animation (a toy car driving): it is always at rest where it was built.</summary>
    public bool KeepsPlace;
    public Vector3 Pos;
    public float Turn;
    public Vector3 Scale;
    public Image? Picture;
    public bool KeepsSprite;
    public Sprite? Sprite;
    public bool Shown;
    public Color Color;
    public float Fill;
    public Vector2 Size;
    public BoxCollider? Box;
    public bool BoxOn, Trigger;
    public Vector2 BoxSize, BoxOffset;
    public Body? Body;
    public bool Simulated;
    public float Gravity;
    public ClipAnimation? Clip;
    public bool Playing;
    /// <summary>A sound that goes on while the thing is switched on (a radio, a running tap), and whether it sounds.</summary>
    public PlayTown.Platform.Audio.AudioSource? Voice;
    public bool Sounding;
    /// <summary>An effect that streams while the thing is switched on (a shower's water, a treasure's sparkle), and whether it streams.</summary>
    public ParticleEffect? Spray;
    public bool Streaming;
    /// <summary>An animator that has started: on or off, its state, its values (not triggers), and whether it rests there (not on its way through a passage).</summary>
    public Animator? Anim;
    public bool AnimOn, AnimResting;
    public string? AnimState;
    public float[]? AnimValues;
    /// <summary>Per component index with kept fields: the fields' values (written as text only where they differ).</summary>
    public List<(int Component, FieldInfo[] Fields, object?[] Values)>? Fields;

    public static Look Of(SceneObject o)
    {
        var t = o.Transform;
        var l = new Look
        {
            Parent = o.Parent,
            Index = o.SiblingIndex,
            Active = o.ActiveSelf,
            Tag = o.Tag,
            Pos = t.LocalPosition,
            Turn = t.LocalEuler.Z,
            Scale = t.LocalScale,
            Picture = o.GetComponent<Image>(),
            Box = o.GetComponent<BoxCollider>(),
            Body = o.GetComponent<Body>(),
            Clip = o.GetComponent<ClipAnimation>(),
        };
        // A switched-off animator (a food between bites) leaves its picture to the code that set it.
        bool animated = l.Clip != null || o.GetComponent<Animator>() is { Enabled: true };
        l.KeepsPlace = l.Clip == null || l.Body != null;
        l.KeepsSprite = !animated;
        if (l.Picture is { } img)
        {
            l.Sprite = img.Sprite;
            l.Shown = img.Enabled;
            l.Color = img.Color;
            l.Fill = img.FillAmount;
            l.Size = img.Size;
        }
        if (l.Box is { } box)
        {
            l.BoxOn = box.Enabled;
            l.Trigger = box.IsTrigger;
            l.BoxSize = box.Size;
            l.BoxOffset = box.Offset;
        }
        if (l.Body is { } body)
        {
            l.Simulated = body.Simulated;
            l.Gravity = body.GravityScale;
        }
        if (l.Clip is { } clip) l.Playing = Looping(clip);
        if (o.GetComponent<PlayTown.Platform.Audio.AudioSource>() is { Loop: true } voice)
        {
            l.Voice = voice;
            l.Sounding = voice.IsPlaying;
        }
        if (o.GetComponent<ParticleEffect>() is { Looping: true } spray)
        {
            l.Spray = spray;
            l.Streaming = spray.IsEmitting;
        }
        // Read only once it has started: asking a fresh one its values would start it.
        if (o.GetComponent<Animator>() is { Controller: { } controller, CurrentStateName: { } state } anim)
        {
            l.Anim = anim;
            l.AnimOn = anim.Enabled;
            l.AnimState = state;
            var ps = controller.Parameters;
            l.AnimValues = new float[ps.Count];
            for (int i = 0; i < ps.Count; i++) l.AnimValues[i] = ps[i].Type == AnimatorParameterType.Trigger ? 0 : anim.GetFloat(ps[i].Name);
            // A clip played once rests on its last pose when it is over; until then it is on its way.
            l.AnimResting = !anim.Enabled || controller.FindState(state)?.Clip is not { WrapMode: WrapMode.Once } || anim.NormalizedTime >= 1f;
        }
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed) continue;
            var fields = FieldCodec.FieldsOf(b.GetType());
            if (fields.Length == 0) continue;
            var values = new object?[fields.Length];
            for (int f = 0; f < fields.Length; f++) values[f] = fields[f].GetValue(b);
            (l.Fields ??= new()).Add((i, fields, values));
        }
        return l;
    }

    /// <summary>A looping clip that plays: a toy switched on, which is a state, not something under way.</summary>
    public static bool Looping(ClipAnimation clip)
    {
        if (!clip.IsPlaying()) return false;
        var name = clip.CurrentClipName;
        foreach (var c in clip.Clips) if (c.Name == name) return c.WrapMode == WrapMode.Loop;
        return false;
    }

    private static bool SameValues(float[]? a, float[]? b)
    {
        if (a == null || b == null) return a == b;
        if (a.Length != b.Length) return false;
        for (int i = 0; i < a.Length; i++) if (a[i] != b[i]) return false;
        return true;
    }

    /// <summary>Plain values by value; pictures and things of the place by which one they are.</summary>
    private static bool Same(object? a, object? b) =>
        ReferenceEquals(a, b) || (a != null && b != null && (a is ValueType || a is string) && a.Equals(b));

    /// <summary>What differs from <paramref name="was"/>; null when nothing does. <paramref name="whole"/> writes where it is and what holds it even when unchanged (a copy).</summary>
    public ThingEntry? Against(Look was, string id, Func<SceneObject, string?> idOf, bool whole = false)
    {
        string? parent = null;
        if (whole || !ReferenceEquals(Parent, was.Parent))
        {
            parent = Parent == null ? null : idOf(Parent);
            // Held by something this place does not keep (it is on its way somewhere): where it was built.
            if (parent == null && !whole) return null;
        }
        // A thing with a body is always written where it is: the first physics step of a visit may
        // already have nudged it off its built spot, and what nudged it may be elsewhere next time.
        bool moved = KeepsPlace && (whole || Body != null || parent != null || Pos != was.Pos || Turn != was.Turn || Scale != was.Scale);
        PictureEntry? pic = null;
        if (Picture != null)
        {
            bool sprite = KeepsSprite && !ReferenceEquals(Sprite, was.Sprite);
            if (sprite || Shown != was.Shown || Color != was.Color || Fill != was.Fill || Size != was.Size)
                pic = new PictureEntry
                {
                    Sprite = sprite ? Sprite?.Name ?? "" : null,
                    Shown = Shown != was.Shown ? Shown : null,
                    Color = Color != was.Color ? [Color.R, Color.G, Color.B, Color.A] : null,
                    Fill = Fill != was.Fill ? Fill : null,
                    Size = Size != was.Size ? [Size.X, Size.Y] : null,
                };
        }
        BoxEntry? box = null;
        if (Box != null && (BoxOn != was.BoxOn || Trigger != was.Trigger || BoxSize != was.BoxSize || BoxOffset != was.BoxOffset))
            box = new BoxEntry
            {
                On = BoxOn != was.BoxOn ? BoxOn : null,
                Trigger = Trigger != was.Trigger ? Trigger : null,
                Size = BoxSize != was.BoxSize ? [BoxSize.X, BoxSize.Y] : null,
                Offset = BoxOffset != was.BoxOffset ? [BoxOffset.X, BoxOffset.Y] : null,
            };
        BodyEntry? body = null;
        if (Body != null && (Simulated != was.Simulated || Gravity != was.Gravity))
            body = new BodyEntry
            {
                Simulated = Simulated != was.Simulated ? Simulated : null,
                Gravity = Gravity != was.Gravity ? Gravity : null,
            };
        Dictionary<string, string>? fields = null;
        if (Fields != null)
            foreach (var (comp, infos, values) in Fields)
            {
                object?[]? before = null;
                if (was.Fields != null)
                    foreach (var w in was.Fields) if (w.Component == comp && ReferenceEquals(w.Fields, infos)) { before = w.Values; break; }
                for (int f = 0; f < infos.Length; f++)
                {
                    if (before != null && Same(values[f], before[f])) continue;
                    var text = FieldCodec.Encode(values[f], idOf);
                    if (text == null) continue;
                    (fields ??= new())[comp + "." + infos[f].Name] = text;
                }
            }
        AnimatorEntry? animator = null;
        // A switch a tap set (a juicer running, a bucket hopping): where it rests. One on its way
        // through a passage (a rod casting) comes back as built, at rest.
        if (Anim != null && AnimResting && (AnimOn != was.AnimOn || AnimState != was.AnimState || !SameValues(AnimValues, was.AnimValues)))
        {
            Dictionary<string, float>? values = null;
            var ps = Anim.Controller!.Parameters;
            for (int i = 0; i < ps.Count && i < AnimValues!.Length; i++)
                if (ps[i].Type != AnimatorParameterType.Trigger && (was.AnimValues == null || i >= was.AnimValues.Length || was.AnimValues[i] != AnimValues[i]))
                    (values ??= new(StringComparer.Ordinal))[ps[i].Name] = AnimValues[i];
            animator = new AnimatorEntry
            {
                On = AnimOn != was.AnimOn || was.Anim == null ? AnimOn : null,
                State = AnimState != was.AnimState ? AnimState : null,
                Values = values,
            };
        }
        bool sounding = Voice != null && Sounding != was.Sounding;
        bool streaming = Spray != null && Streaming != was.Streaming;
        bool index = Index != was.Index || parent != null;
        bool active = Active != was.Active;
        bool tag = Tag != was.Tag;
        bool playing = Playing != was.Playing;
        if (!moved && pic == null && box == null && body == null && fields == null && animator == null && !sounding && !streaming && !index && !active && !tag && !playing && parent == null)
            return null;
        return new ThingEntry
        {
            Id = id,
            Parent = parent,
            Index = index ? Index : null,
            Active = active || whole ? Active : null,
            Tag = tag ? Tag : null,
            At = moved ? [Pos.X, Pos.Y, Pos.Z] : null,
            Turn = moved ? Turn : null,
            Scale = moved ? [Scale.X, Scale.Y, Scale.Z] : null,
            Picture = pic,
            Box = box,
            Body = body,
            Playing = playing ? Playing : null,
            Animator = animator,
            Sounding = sounding ? Sounding : null,
            Streaming = streaming ? Streaming : null,
            Fields = fields,
        };
    }
}
