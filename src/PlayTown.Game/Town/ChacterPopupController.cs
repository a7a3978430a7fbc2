namespace PlayTown.Game.Town;

/// <summary>
/// The character panel's icon and its four category pages (babies, big kids, parents,
/// grandparents). The icon's animator shows whether the panel is open: "State" 0 at first,
/// 1 open, 2 closed.
/// </summary>
public class ChacterPopupController : Behaviour
{
    public Animator? Icon;
    public SceneObject? babyPanel;
    public SceneObject? adultPanel;
    public SceneObject? parentsPanel;
    public SceneObject? grandParents;

    public override void OnStart() => DisableAllPanels();

    public void IconClicked()
    {
        int state = Icon!.GetInteger("State");
        if (state == 0 || state == 2) Icon.SetInteger("State", 1);
        else
        {
            Icon.SetInteger("State", 2);
            DisableAllPanels();
        }
    }

    public void BabyPanelClicked() => Show(babyPanel);
    public void AdultPanelClicked() => Show(adultPanel);
    public void ParentsPanelClicked() => Show(parentsPanel);
    public void GrandParentClicked() => Show(grandParents);

    public void DisableAllPanels() => Show(null);

    private void Show(SceneObject? page)
    {
        babyPanel?.SetActive(page == babyPanel && page != null);
        adultPanel?.SetActive(page == adultPanel && page != null);
        parentsPanel?.SetActive(page == parentsPanel && page != null);
        grandParents?.SetActive(page == grandParents && page != null);
    }
}
