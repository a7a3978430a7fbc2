using PlayTown.Game.Town;

namespace PlayTown.Game.Shell.GrownUps;

/// <summary>
/// The grown-up gate: press and hold for two seconds, then pick the answer to a small sum shown in
/// digits and in words. A pre-reader does not get through by chance; a grown-up does in seconds.
/// Passing runs what asked for the gate; a wrong answer or the cross closes it quietly. The game
/// waits while the gate is open.
/// </summary>
public class GrownUpGate : Behaviour
{
    public const float HoldSeconds = 2f;
    private static readonly string[] Words =
        { "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten" };

    public static GrownUpGate? Instance { get => GameContext.Current?.GrownUpGate; set => GameContext.Now.GrownUpGate = value; }

    public SceneObject? panel;
    public SceneObject? holdStep;
    public SceneObject? sumStep;
    public Image? holdRing;
    public Text? sumText;
    public Text? wordsText;
    public List<Button> answers = new();
    public List<Text> answerLabels = new();

    private Action? _onPass;
    private int _correct = -1;
    private float _held;
    private bool _holding;
    private float _speedBefore = 1f;
    private bool _dragWasOn;

    public bool IsOpen => panel != null && panel.ActiveSelf;
    public bool IsAsking => IsOpen && sumStep != null && sumStep.ActiveSelf;
    /// <summary>The answer button that is right, for the walk-through script and the tests.</summary>
    public int CorrectAnswer => _correct;

    public override void OnCreate()
    {
        var run = Engine.Game();
        if (!run.GrownUpGate.Exists()) run.GrownUpGate = this;
    }

    public override void OnStart()
    {
        Engine.Game().GrownUpGate = this;
        if (!IsOpen) panel?.SetActive(false);
    }

    /// <summary>Opens the gate; <paramref name="onPass"/> runs once, if and when a grown-up passes.</summary>
    public void Ask(Action onPass)
    {
        ArgumentNullException.ThrowIfNull(onPass);
        if (IsOpen) { _onPass = onPass; return; }
        _onPass = onPass;
        _held = 0;
        _holding = false;
        _correct = -1;
        if (holdRing != null) holdRing.FillAmount = 0;
        holdStep?.SetActive(true);
        sumStep?.SetActive(false);
        panel?.SetActive(true);
        // The place waits behind the gate: no time passes and nothing can be carried.
        _speedBefore = Time.Speed;
        Time.Speed = 0;
        var drag = DragAndDropPelko.Instance;
        _dragWasOn = drag != null && drag.Exists() && drag.Enabled;
        if (_dragWasOn) { drag!.DropItem(); drag.Enabled = false; }
    }

    public void HoldPressed() => _holding = true;

    public void HoldReleased()
    {
        // Letting go early starts the hold again.
        _holding = false;
        if (!IsAsking) _held = 0;
        if (holdRing != null && !IsAsking) holdRing.FillAmount = 0;
    }

    public override void OnUpdate()
    {
        if (!IsOpen || IsAsking || !_holding) return;
        _held += Time.RealDelta; // real time: the game is paused behind the gate
        if (holdRing != null) holdRing.FillAmount = Math.Min(1f, _held / HoldSeconds);
        if (_held >= HoldSeconds) ShowSum();
    }

    private void ShowSum()
    {
        _holding = false;
        int a = Random.Range(2, 6), b = Random.Range(1, 5);
        int sum = a + b;
        if (sumText != null) sumText.Value = $"{a} + {b} = ?";
        if (wordsText != null) wordsText.Value = $"{Words[a]} plus {Words[b]}";
        // The right answer and two near ones, in a random order.
        var choices = new List<int> { sum, sum + 1, sum - 1 };
        if (Random.Range(0, 2) == 0) choices[2] = sum + 2;
        for (int i = choices.Count - 1; i > 0; i--)
        {
            int j = Random.Range(0, i + 1);
            (choices[i], choices[j]) = (choices[j], choices[i]);
        }
        _correct = choices.IndexOf(sum);
        for (int i = 0; i < answerLabels.Count && i < choices.Count; i++) answerLabels[i].Value = choices[i].ToString();
        holdStep?.SetActive(false);
        sumStep?.SetActive(true);
    }

    /// <summary>An answer button (its index).</summary>
    public void Answer(int index)
    {
        if (!IsAsking) return;
        bool right = index == _correct;
        var pass = _onPass;
        Close();
        if (right) pass?.Invoke();
        else Log.Debug("grown-up gate: not passed");
    }

    /// <summary>The cross: back to play.</summary>
    public void Close()
    {
        _onPass = null;
        _holding = false;
        _held = 0;
        _correct = -1;
        if (!IsOpen) return;
        panel?.SetActive(false);
        Time.Speed = _speedBefore <= 0 ? 1f : _speedBefore;
        var drag = DragAndDropPelko.Instance;
        if (_dragWasOn && drag != null && drag.Exists()) drag.Enabled = true;
        _dragWasOn = false;
    }
}
