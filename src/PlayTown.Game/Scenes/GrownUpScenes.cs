/*
 * Builds two hidden cards on one canvas under the run-wide root: a gate with a hold step and a sum
 * step, and a settings card with volume bars and toggles. Both start from Card, which gives an
 * inactive root with a shade and a panel. The logic lives in GrownUpGate and GrownUpPanel, which
 * sit on the canvas; the code here creates the pictures, hands them over through fields and
 * connects the buttons to their methods. Build makes the settings first because later children
 * draw on top.
 */
using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Shell.GrownUps;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The grown-ups' corner, made once per run above every scene: the gate (hold, then a sum) and
/// the settings card behind it.
/// </summary>
public static class GrownUpScenes
{
    private static readonly Color Ink = Color.FromHex("3b2a5a");

    public static void Build(Engine e, SceneObject runWideRoot)
    {
        var canvas = Canvas.Create(e, "GrownUpCanvas", 1050, runWideRoot).Object;
        canvas.AddComponent<TapToCarry>();
        Settings(e, canvas);
        Gate(e, canvas); // the gate draws over the settings card
    }

    /// <summary>
    /// The box is 1.4 times the letter size in height, so size 60 gives a box 84 high; the width is
    /// the caller's choice.
    /// </summary>
    private static Text Line(Engine e, SceneObject parent, string name, string text, float x, float y, float size, float width)
    {
        var t = e.Label(parent, name, text, x, y, size, Ink);
        t.Size = new Vector2(width, size * 1.4f);
        return t;
    }

    /// <summary>
    /// Returns the shaded root, not the panel picture, so switching the root on or off takes shade,
    /// panel and contents together. Callers add their contents to the root after this, which puts
    /// them above the panel. The panel lets taps through to the shade behind it.
    /// </summary>
    private static SceneObject Card(Engine e, SceneObject parent, string name, float width, float height)
    {
        var root = e.CreateObject(name, parent).Inactive();
        var shade = root.AddComponent<Image>();
        shade.Size = new Vector2(1920, 1080);
        shade.Color = new Color(0.1f, 0.05f, 0.2f, 0.7f); // takes every tap meant for the place behind
        var card = e.Picture(root, "Card", "panel_popup", 0, 0);
        card.Size = new Vector2(width, height);
        card.RaycastTarget = false;
        return root;
    }

    private static void Gate(Engine e, SceneObject canvas)
    {
        var root = Card(e, canvas, "GrownUpGate", 1000, 720);
        // On the canvas, which stays active: the card itself is hidden until asked for.
        var gate = canvas.AddComponent<GrownUpGate>();
        gate.panel = root;
        Line(e, root, "GateTitle", "For grown-ups", 0, 270, 60, 800);
        SceneKit.ClickButton(e, root, "GateClose", "btn_close", 420, 290, gate.Close);

        // The hold step starts active and the sum step inactive, both under the same root, so the
        // gate can swap them without touching the title or close button.
        var hold = e.CreateObject("HoldStep", root);
        Line(e, hold, "HoldText", "Press and hold the circle for two seconds", 0, 170, 40, 900);
        var back = e.Picture(hold, "HoldButton", "ui_disc", 0, -60);
        back.Size = new Vector2(300, 300);
        back.Color = Color.FromHex("d9cdf0");
        back.Object.AddComponent<HoldToOpen>().gate = gate;
        // The ring lies over the disc and under the smaller face, so only a band 35 wide, (300 -
        // 230) / 2, shows as it fills. It starts at zero, and ring and face let the press through
        // to the disc, which carries HoldToOpen.
        var ring = e.Picture(back.Object, "HoldRing", "ui_disc", 0, 0);
        ring.Size = new Vector2(300, 300);
        ring.Color = Color.FromHex("7a5cc7");
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0;
        ring.RaycastTarget = false;
        var face = e.Picture(back.Object, "HoldFace", "ui_disc", 0, 0);
        face.Size = new Vector2(230, 230);
        face.Color = Color.FromHex("f4efff");
        face.RaycastTarget = false;
        e.Picture(face.Object, "HoldLock", "icon_lock", 0, 0).RaycastTarget = false;
        gate.holdStep = hold;
        gate.holdRing = ring;

        var sum = e.CreateObject("SumStep", root).Inactive();
        gate.sumText = Line(e, sum, "SumText", "", 0, 150, 90, 800);
        gate.wordsText = Line(e, sum, "SumWords", "", 0, 40, 44, 800);
        // The index ties everything together: button i passes i to gate.Answer, and its label is
        // entry i of answerLabels, so both lists must be filled in the same order. The buttons
        // land at x = -300, 0 and 300.
        for (int i = 0; i < 3; i++)
        {
            var b = e.Button(sum, "Answer" + i, "panel_small", -300 + i * 300, -170, gate.Answer, i);
            b.TargetGraphic!.Size = new Vector2(240, 150);
            b.TargetGraphic.Sliced(64, 0.7f);
            gate.answers.Add(b);
            gate.answerLabels.Add(Line(e, b.Object, "Number", "", 0, 0, 72, 220));
        }
        gate.sumStep = sum;
    }

    private static void Settings(Engine e, SceneObject canvas)
    {
        var root = Card(e, canvas, "GrownUpSettings", 1300, 1060);
        root.Transform.LocalScale = Vector3.One;
        var card = root.Child("Card")!.GetComponent<Image>()!;
        card.Size = new Vector2(1300, 1070);
        // On the canvas for the same reason as the gate: the card's root starts inactive.
        var panel = canvas.AddComponent<GrownUpPanel>();
        panel.panel = root;
        Line(e, root, "SettingsTitle", "Grown-up settings", 0, 465, 60, 900);
        SceneKit.ClickButton(e, root, "SettingsClose", "btn_close", 560, 465, panel.Close);

        // The height of the next row, shared with Volume below. It runs 345 and 210 for the volume
        // rows, then 75, -65, -205 and -345 for the toggle rows.
        float y = 345;
        // Adds one row at the current y and then moves y down by 135, so the order of the calls
        // sets the order on the card. Returns the inner bar, whose fill the panel drives; at 400
        // by 50 it leaves a margin of 10 inside its frame.
        Image Volume(string name, string label, Action down, Action up)
        {
            Line(e, root, name + "Label", label, -380, y, 44, 400);
            var minus = SceneKit.ClickButton(e, root, name + "Down", "btn_left", -80, y, down);
            minus.Object.Scaled(0.7f);
            var frame = e.Picture(root, name + "Frame", "loading_bar_frame", 230, y);
            frame.Size = new Vector2(420, 70);
            frame.RaycastTarget = false;
            var fill = e.Picture(frame.Object, name + "Bar", "loading_bar_fill", 0, 0);
            fill.Size = new Vector2(400, 50);
            fill.FillMethod = FillMethod.Horizontal;
            fill.RaycastTarget = false;
            var plus = SceneKit.ClickButton(e, root, name + "Up", "btn_right", 530, y, up);
            plus.Object.Scaled(0.7f);
            y -= 135;
            return fill;
        }
        panel.musicBar = Volume("Music", "Music", panel.MusicDown, panel.MusicUp);
        panel.effectsBar = Volume("Effects", "Sounds", panel.EffectsDown, panel.EffectsUp);

        // Toggles: two to a row.
        Text Toggle(string name, float x, float rowY, Action onTap)
        {
            var b = SceneKit.ClickButton(e, root, name, "panel_small", x, rowY, onTap);
            b.TargetGraphic!.Size = new Vector2(520, 120);
            b.TargetGraphic.Sliced(64, 0.7f); // a long button, not a stretched box
            return Line(e, b.Object, name + "Text", "", 0, 0, 40, 500);
        }
        panel.adsLabel = Toggle("AdsToggle", -290, y, panel.ToggleAds);
        panel.motionLabel = Toggle("MotionToggle", 290, y, panel.ToggleMotion);
        y -= 140;
        panel.carryLabel = Toggle("CarryToggle", -290, y, panel.ToggleCarry);
        panel.screenLabel = Toggle("ScreenToggle", 290, y, panel.ToggleScreen);
        y -= 140;
        panel.placesLabel = Toggle("PlacesToggle", -290, y, panel.TogglePlaces);
        panel.eraseLabel = Toggle("EraseProgress", 290, y, panel.Erase);
        y -= 140;
        panel.tidyWhichLabel = Toggle("TidyChoice", -290, y, panel.NextTidyChoice);
        panel.tidyLabel = Toggle("TidyUp", 290, y, panel.TidyUp);
        // With y at -345 this lands at -435, just under the last buttons, whose lower edge is at
        // -405, and inside the card, which ends at -535.
        panel.statusLabel = Line(e, root, "SettingsStatus", "", 0, y - 90, 36, 1100);
    }
}
