/*
 * Turns the pointer's per-frame state into calls on scene objects. InputBeginFrame has to run
 * before PointerDispatch, because it settles the WentDown, Held and WentUp flags that choose the
 * branch. The press frame stores its targets in the Pointer; later frames work from those, and the
 * release frame clears them.
 */
using System.Numerics;

namespace PlayTown.Platform;

public sealed partial class Engine
{
    private readonly List<Behaviour> _pointerTargets = new();

    public Pointer Pointer { get; private set; } = null!;

    partial void InitInput() => Pointer = new Pointer(this);

    partial void InputBeginFrame()
    {
        Pointer.BeginFrame();
        SyncCanvases();
    }

    private enum PointerCall { Press, Drag, Release }

    // Press, drag and release go to the object pressed; a button clicks when the press and the
    // release land on the same enabled, interactable button; a drag inside a scroll view scrolls.
    partial void PointerDispatch()
    {
        var p = Pointer;
        if (!p.WentDown && !p.Held && !p.WentUp) return;
        SyncCanvases();

        // Held is also true on the press frame, so this test comes first and returns; drags start
        // a frame later.
        if (p.WentDown)
        {
            var hit = p.HitTest(p.ScreenPosition);
            p.PressedObject = hit;
            // Searching upward lets a picture inside a button press that button. One that isn't
            // interactable is stored too, but doesn't shrink.
            p.PressedButton = hit != null ? NearestLive<Button>(hit) : null;
            p.PressedScroll = hit != null ? NearestLive<ScrollView>(hit) : null;
            if (p.PressedButton is { Interactable: true } b) b.ShowPressed(true);
            p.PressedScroll?.PointerDown(p.WorldPosition);
            if (hit != null) Send(hit, PointerCall.Press);
            return;
        }

        if (p.Held)
        {
            var scroll = p.PressedScroll;
            // Dropped for the rest of this press, even if the view is enabled again.
            if (scroll != null && !scroll.IsActiveAndEnabled) { scroll.PointerUp(); scroll = p.PressedScroll = null; }
            if (scroll != null)
            {
                // Measured in layout pixels from the press point: with a threshold of 20, moving
                // exactly 20 doesn't scroll yet, 21 does.
                if (!scroll.IsDragging && Vector2.Distance(p.ScreenPosition, p.PressScreenPosition) > scroll.DragThreshold)
                {
                    scroll.BeginDrag();
                    // The finger is scrolling now, not pressing a button.
                    p.PressedButton?.ShowPressed(false);
                    // With no button stored, the release can't click, even if the finger returns
                    // to it.
                    p.PressedButton = null;
                }
                if (scroll.IsDragging) scroll.DragTo(p.WorldPosition);
            }
            if (p.PressedObject is { IsDestroyed: false } pressed) Send(pressed, PointerCall.Drag);
            return;
        }

        // Released this frame.
        var button = p.PressedButton;
        button?.ShowPressed(false); // back to full size before asking what is under the finger
        p.PressedScroll?.PointerUp();
        if (p.PressedObject is { IsDestroyed: false } was) Send(was, PointerCall.Release);
        // Checked after Send, since a release handler may have just disabled the button.
        if (button is { IsActiveAndEnabled: true, Interactable: true })
        {
            var under = p.HitTest(p.ScreenPosition);
            if (under != null && NearestLive<Button>(under) == button) button.Click();
        }
        p.PressedObject = null;
        p.PressedButton = null;
        p.PressedScroll = null;
    }

    /// <summary>
    /// Disabled components are passed over, so the search can end at an enabled one higher up.
    /// </summary>
    private static T? NearestLive<T>(SceneObject o) where T : Component
    {
        for (var x = o; x != null; x = x.Parent)
        {
            var cs = x.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is T t && t.IsActiveAndEnabled) return t;
        }
        return null;
    }

    /// <summary>
    /// Targets are gathered before any is called, so a handler that changes the object's components
    /// doesn't disturb the loop. Parents get no call.
    /// </summary>
    private void Send(SceneObject o, PointerCall call)
    {
        var targets = _pointerTargets;
        targets.Clear();
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Behaviour b && b.Calls.Pointer && b.IsActiveAndEnabled) targets.Add(b);
        for (int i = 0; i < targets.Count; i++)
        {
            var b = targets[i];
            if (!b.IsActiveAndEnabled) continue; // an earlier one switched it off
            try
            {
                switch (call)
                {
                    case PointerCall.Press: b.OnPointerPress(); break;
                    case PointerCall.Drag: b.OnPointerDrag(); break;
                    default: b.OnPointerRelease(); break;
                }
            }
            catch (Exception e) { ReportFailure(b, e); }
        }
        targets.Clear();
    }
}
