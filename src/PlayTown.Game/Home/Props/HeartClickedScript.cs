namespace PlayTown.Game.Home;

/// <summary>A heart to collect: a tap adds a coin to the stored count, shows it, and the heart goes.</summary>
public class HeartClickedScript : Behaviour
{
    public const string CoinsKey = "Coins";
    /// <summary>The count to show; when unset, the first label under "HeartBg".</summary>
    public Text? counter;

    public void HeartClicked()
    {
        Engine.Settings.SetInt(CoinsKey, Engine.Settings.GetInt(CoinsKey, 0) + 1);
        Log.Debug("you need To  UpdateTextBox Value");
        var label = counter ?? Engine.Find("HeartBg")?.Transform.GetChild(0).Object.GetComponent<Text>();
        if (label != null) label.Value = Engine.Settings.GetInt(CoinsKey, 0).ToString();
        Engine.Destroy(Object);
    }
}
