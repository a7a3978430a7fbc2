using System.Numerics;

namespace PlayTown.Game.Memory;

/// <summary>Puts a remembered entry back onto the thing it names.</summary>
internal static class Putting
{
    /// <summary>Into what held it (when that is still there).</summary>
    public static void Hold(SceneObject o, ThingEntry t, Func<string, SceneObject?> byId)
    {
        if (t.Parent == null) return;
        var parent = byId(t.Parent);
        if (parent == null || parent.IsDestroyed || ReferenceEquals(parent, o)) return;
        for (var p = parent; p != null; p = p.Parent) if (ReferenceEquals(p, o)) return;
        if (!ReferenceEquals(o.Parent, parent)) o.SetParent(parent, worldPositionStays: false);
    }

    /// <summary>Everything but what holds it and the behaviours' values.</summary>
    public static void Looks(SceneObject o, ThingEntry t, Engine e)
    {
        if (t.Tag != null) o.Tag = t.Tag;
        var tr = o.Transform;
        if (t.At is { Length: 3 } at) tr.LocalPosition = new Vector3(at[0], at[1], at[2]);
        if (t.Turn is { } turn) tr.LocalEuler = tr.LocalEuler with { Z = turn };
        if (t.Scale is { Length: 3 } s) tr.LocalScale = new Vector3(s[0], s[1], s[2]);
        if (t.Picture is { } pic && o.GetComponent<Image>() is { } img)
        {
            if (pic.Sprite != null)
            {
                if (pic.Sprite == "") img.Sprite = null;
                else if (e.Assets.HasSprite(pic.Sprite)) img.Sprite = e.Assets.Sprite(pic.Sprite);
            }
            if (pic.Shown is { } shown) img.Enabled = shown;
            if (pic.Color is { Length: 4 } c) img.Color = new Color(c[0], c[1], c[2], c[3]);
            if (pic.Fill is { } fill) img.FillAmount = fill;
            if (pic.Size is { Length: 2 } size) img.Size = new Vector2(size[0], size[1]);
        }
        if (t.Box is { } b && o.GetComponent<BoxCollider>() is { } box)
        {
            if (b.Size is { Length: 2 } size) box.Size = new Vector2(size[0], size[1]);
            if (b.Offset is { Length: 2 } off) box.Offset = new Vector2(off[0], off[1]);
            if (b.Trigger is { } trig) box.IsTrigger = trig;
            if (b.On is { } on) box.Enabled = on;
        }
        if (o.GetComponent<Body>() is { } body)
        {
            if (t.Body is { } bd)
            {
                if (bd.Gravity is { } g) body.GravityScale = g;
                if (bd.Simulated is { } sim) body.Simulated = sim;
            }
            // Whatever was falling when the child left comes back at rest and falls from there.
            if (t.At != null && body.Simulated) body.Velocity = Vector2.Zero;
        }
        if (t.Playing is { } playing && o.GetComponent<ClipAnimation>() is { } clip)
        {
            if (playing && !clip.IsPlaying()) clip.Play();
            else if (!playing && Look.Looping(clip)) clip.Stop();
        }
        if (t.Animator is { } an && o.GetComponent<Animator>() is { Controller: { } controller } anim)
        {
            if (an.Values != null)
                foreach (var (name, value) in an.Values)
                    if (controller.FindParameter(name) is { Type: not AnimatorParameterType.Trigger }) anim.SetFloat(name, value);
            // Where it rested: at the end of a clip played once (what it did on its way is not done again).
            if (an.State != null && controller.FindState(an.State) is { } state && anim.CurrentStateName != an.State)
                anim.Play(an.State, state.Clip is { WrapMode: WrapMode.Once } ? 1f : 0f);
            if (an.On is { } on) anim.Enabled = on;
        }
        if (t.Active is { } active) o.SetActive(active);
        // After being switched on or off: a sound that starts as its thing shows is set as it was.
        if (t.Sounding is { } sounding && o.GetComponent<PlayTown.Platform.Audio.AudioSource>() is { } voice)
        {
            if (sounding && !voice.IsPlaying) voice.Play();
            else if (!sounding && voice.IsPlaying) voice.Stop();
        }
        if (t.Streaming is { } streaming && o.GetComponent<ParticleEffect>() is { } spray)
        {
            if (streaming && !spray.IsEmitting) spray.Play();
            else if (!streaming && spray.IsEmitting) spray.Stop(clear: true);
        }
    }

    /// <summary>The behaviours' own values (a value that no longer fits its field is left as built).</summary>
    public static void Fields(SceneObject o, ThingEntry t, Engine e, Func<string, SceneObject?> byId)
    {
        if (t.Fields == null) return;
        var comps = o.Components;
        foreach (var (key, text) in t.Fields)
        {
            int dot = key.IndexOf('.');
            if (dot <= 0 || !int.TryParse(key.AsSpan(0, dot), out int index) || index < 0 || index >= comps.Count) continue;
            if (comps[index] is not Behaviour b) continue;
            var name = key[(dot + 1)..];
            foreach (var f in FieldCodec.FieldsOf(b.GetType()))
            {
                if (f.Name != name) continue;
                if (FieldCodec.TryDecode(text, f.FieldType, e, byId, out var value)) f.SetValue(b, value);
                break;
            }
        }
    }
}
