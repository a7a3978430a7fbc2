using System.Numerics;

namespace PlayTown.Platform;

/// <summary>One tap handler of a button; a handler that takes a number gets the one configured with it.</summary>
public readonly record struct TapHandler(Delegate Handler, int Argument, bool HasArgument)
{
    public void Invoke()
    {
        if (HasArgument) ((Action<int>)Handler)(Argument);
        else ((Action)Handler)();
    }
}

/// <summary>
/// Something a child taps. It clicks when a press and a release land on it while it is enabled and
/// interactable; it shrinks a little while held so every touch answers at once. Its picture is the
/// Image on its own object.
/// </summary>
public sealed class Button : Component
{
    private bool _shownPressed;
    private Vector3 _restScale, _pressedScale;

    public bool Interactable { get; set; } = true;
    /// <summary>How much the button shrinks while held.</summary>
    public float PressedScale { get; set; } = 0.92f;
    /// <summary>The tap handlers, called in order.</summary>
    public List<TapHandler> OnClick { get; } = new();

    public Image? TargetGraphic => Object.GetComponent<Image>();
    public bool IsPressed => _shownPressed;

    public Button AddTap(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        OnClick.Add(new TapHandler(handler, 0, false));
        return this;
    }

    public Button AddTap(Action<int> handler, int argument)
    {
        ArgumentNullException.ThrowIfNull(handler);
        OnClick.Add(new TapHandler(handler, argument, true));
        return this;
    }

    public void RemoveAllTaps() => OnClick.Clear();

    /// <summary>Calls every tap handler; one that throws is logged and the rest still run.</summary>
    public void Click()
    {
        if (OnClick.Count == 0) return;
        foreach (var h in OnClick.ToArray())
        {
            try { h.Invoke(); }
            catch (Exception e) { Engine.ReportFailure(this, e); }
        }
    }

    internal void ShowPressed(bool pressed)
    {
        if (pressed == _shownPressed) return;
        var t = Transform;
        if (pressed)
        {
            _restScale = t.LocalScale;
            _pressedScale = _restScale * new Vector3(PressedScale, PressedScale, 1f);
            t.LocalScale = _pressedScale;
        }
        else if (t.LocalScale == _pressedScale)
        {
            // Only undo our own shrink: an animation that took over the scale meanwhile keeps it.
            t.LocalScale = _restScale;
        }
        _shownPressed = pressed;
    }

    public override void OnDisable() => ShowPressed(false);

    /// <summary>Copies settings and handlers; a handler aimed at a part of the template is re-aimed at the copy's part.</summary>
    protected internal override void CopyFrom(Component template, CopyMap map)
    {
        map.CopyPublicState(template, this);
        OnClick.Clear();
        foreach (var h in ((Button)template).OnClick)
        {
            var d = h.Handler;
            if (d.Target is Component or SceneObject && map.Map(d.Target) is { } mapped && !ReferenceEquals(mapped, d.Target))
                d = Delegate.CreateDelegate(d.GetType(), mapped, d.Method);
            OnClick.Add(h with { Handler = d });
        }
    }
}
