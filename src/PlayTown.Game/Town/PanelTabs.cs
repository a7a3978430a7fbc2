namespace PlayTown.Game.Town;

/// <summary>Lights the tab of the character panel page that is shown.</summary>
public class PanelTabs : Behaviour
{
    public List<Image> tabs = new();
    public List<SceneObject> pages = new();
    public List<Sprite> on = new();
    public List<Sprite> off = new();

    public override void OnLateUpdate()
    {
        for (int i = 0; i < tabs.Count && i < pages.Count; i++)
        {
            var want = pages[i].ActiveSelf ? on[i] : off[i];
            if (!ReferenceEquals(tabs[i].Sprite, want)) tabs[i].Sprite = want;
        }
    }
}
