/*
 * Checks when a tap on a button runs its handlers and which object and value those handlers work
 * with. Each test builds a UiScene, adds buttons, drives the pointer through the headless host and
 * compares what the handlers wrote down. The first test spells out press, move and release,
 * because where the pointer ends up decides the click; the others use whole taps.
 */
using System.Numerics;

namespace PlayTown.Platform.Tests.Input;

public class ButtonTests
{
    private static readonly Vector2 Off = new(600, 0);

    [Theory]
    [InlineData(true, true, "on the button", 1)]
    [InlineData(true, true, "on its icon", 1)]
    [InlineData(true, true, "elsewhere", 0)]
    [InlineData(true, true, "off and back", 1)]
    [InlineData(false, true, "on the button", 0)]
    [InlineData(true, false, "on the button", 0)]
    public void A_click_needs_press_and_release_on_the_same_enabled_interactable_button(
        bool enabled, bool interactable, string release, int clicks)
    {
        var ui = new UiScene();
        int got = 0;
        var button = ui.Engine.Button(ui.Root, "Go", null, 0, 0, () => got++);
        // The button reaches 100 from its centre and the icon 25, so the press at (80, 80) lands
        // on the button beside its icon.
        button.TargetGraphic!.Size = new Vector2(200, 200);
        ui.Box("Icon", 0, 0, 50, 50, parent: button.Object);
        // A second button lies under the "elsewhere" point; a click given to whatever is under the
        // release would add 100.
        ui.Box("Other", Off.X, Off.Y).Object.Add<Button>().AddTap(() => got += 100);
        button.Enabled = enabled;
        button.Interactable = interactable;

        ui.Press(80, 80);
        Assert.Equal(enabled && interactable ? 0.92f : 1f, button.Transform.LocalScale.X, 4);
        switch (release)
        {
            case "on its icon": ui.MoveTo(0, 0); break;
            case "elsewhere": ui.MoveTo(Off.X, Off.Y); break;
            case "off and back": ui.MoveTo(Off.X, Off.Y); ui.MoveTo(90, 90); break;
        }
        ui.Host.Release();

        Assert.Equal(clicks, got);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        ui.AssertNoErrors();
    }

    [Fact]
    public void Each_tap_handler_gets_the_number_set_up_with_it()
    {
        var ui = new UiScene();
        var got = new List<int>();
        // Each n travels with its handler, so tapping indexes 1, 2, 0 of {7, 3, 5} must give 3, 5,
        // 7.
        var buttons = new[] { 7, 3, 5 }.Select((n, i) => ui.Engine.Button(ui.Root, "B" + n, null, -400 + 400 * i, 0, got.Add, n)).ToArray();

        ui.Host.TapObject(buttons[1].Object);
        ui.Host.TapObject(buttons[2].Object);
        ui.Host.TapObject(buttons[0].Object);

        Assert.Equal([3, 5, 7], got);
    }

    public sealed class Counter : Behaviour
    {
        public int Plain, Sum;
        public void Hit() => Plain++;
        public void Add(int n) => Sum += n;
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_its_handler_and_a_failing_handler_does_not_stop_the_others()
    {
        var ui = new UiScene();
        var template = ui.Engine.CreateObject("Template", ui.Root);
        var counter = template.Add<Counter>();
        var tpl = template.With<Image>().Add<Button>();
        // The throwing handler sits in the middle, so a Sum of 4 on the copy proves the list went
        // on after it.
        tpl.AddTap(counter.Hit).AddTap(() => throw new InvalidOperationException("boom")).AddTap(counter.Add, 4);
        template.SetActive(false);

        var copy = ui.Engine.Instantiate(template, ui.Root);
        copy.SetActive(true);
        ui.Host.TapObject(copy);

        var copied = copy.GetComponent<Counter>()!;
        Assert.Equal((1, 4), (copied.Plain, copied.Sum));
        // Zeros here show that the copied handlers act on the copy's own Counter.
        Assert.Equal((0, 0), (counter.Plain, counter.Sum));
        Assert.Contains(ui.Engine.Log.Errors, l => l.Text.Contains("boom") && l.Text.Contains("Template"));
    }
}
