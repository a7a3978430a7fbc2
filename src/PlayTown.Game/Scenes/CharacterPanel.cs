using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The character panel of every play place: a round icon in the corner opens a column of four
/// category tabs and a strip along the bottom where that category's characters wait, small, to be
/// carried into the place. Carried back onto the strip, a character waits there again.
/// </summary>
public static class CharacterPanel
{
    public const float StripY = -323f, StripX = 120f, StripWidth = 1640f, StripHeight = 244f;
    private const float ViewWidth = 1580f, ViewHeight = 244f;
    /// <summary>Feet stand this far above the strip's bottom edge.</summary>
    private const float FeetAboveBottom = 22f;

    private static readonly string[] PageNames = { "BabyPage", "AdultPage", "ParentsPage", "GrandParentsPage" };
    private static readonly string[] TabSprites = { "tab_babies", "tab_adults", "tab_parents", "tab_grandparents" };

    /// <summary>
    /// Builds the pages under <paramref name="pagesParent"/> (drawn under the carried things) and the
    /// icon and tabs under <paramref name="ui"/>; fills the pages with every character of the art.
    /// The drag controller keeps the first page's strip still until another page is shown.
    /// </summary>
    public static ChacterPopupController Build(Engine e, SceneObject pagesParent, SceneObject ui, DragAndDropPelko ctl)
    {
        var pages = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            string category = Characters.Categories[i];
            var page = e.CreateObject(PageNames[i], pagesParent).At(StripX, StripY);
            // Child 0: the strip itself, where a carried character is put back.
            var strip = e.Picture(page, "Strip", "panel_character", 0, 0);
            strip.Size = new Vector2(StripWidth, StripHeight);
            strip.RaycastTarget = false;
            strip.Object.Tag = Tags.CharacterPanel;
            strip.Object.Add<BoxCollider>(c => { c.Size = new Vector2(StripWidth - 40, StripHeight - 40); c.IsTrigger = true; });
            // Child 1: the scroll view with the characters.
            var scroll = e.ScrollView(page, "Scroll", 0, 0, ViewWidth, ViewHeight, horizontal: true, vertical: false);
            var content = scroll.Content!;
            float s = Characters.PanelScale[category];
            content.Scaled(s);
            var row = content.AddComponent<PanelRow>();
            row.scroll = scroll;
            row.floorY = -(ViewHeight - FeetAboveBottom) / s;
            row.height = ViewHeight / s;
            row.gap = 24f / s;
            row.margin = 30f / s;
            foreach (var id in Characters.InCategory(e, category)) StarKit.LockIfUnlockable(Characters.Build(e, content, id).Object, id);
            page.AddComponent<PanelPage>().scroll = scroll;
            pages[i] = page;
            if (i == 0) ctl.CurrentScroll = scroll;
        }

        var panel = e.CreateObject("CharacterPanel", ui);
        var popup = panel.AddComponent<ChacterPopupController>();
        popup.babyPanel = pages[0];
        popup.adultPanel = pages[1];
        popup.parentsPanel = pages[2];
        popup.grandParents = pages[3];

        // The tabs: a column above the icon.
        var tabs = e.CreateObject("Tabs", panel).Inactive();
        var look = tabs.AddComponent<PanelTabs>();
        // A plate behind the column, down over the icon: between and around the round tabs the child
        // sees the plate, not the room behind it, so no press there lands on a tab by surprise.
        var plate = e.Picture(tabs, "TabPlate", "panel_small", -860, -25);
        plate.Size = new Vector2(176, 790);
        plate.Sliced(64, 0.55f);
        plate.Color = new Color(1, 1, 1, 0.92f);
        Action[] show = { popup.BabyPanelClicked, popup.AdultPanelClicked, popup.ParentsPanelClicked, popup.GrandParentClicked };
        int last = 0;
        for (int i = 0; i < 4; i++)
        {
            int page = i;
            var tab = SceneKit.ClickButton(e, tabs, "Tab" + PageNames[i].Replace("Page", ""), TabSprites[i] + "_off",
                -860, -163 + i * 150, () => { show[page](); last = page; });
            look.tabs.Add(tab.TargetGraphic!);
            look.pages.Add(pages[i]);
            look.on.Add(e.Assets.Sprite(TabSprites[i]));
            look.off.Add(e.Assets.Sprite(TabSprites[i] + "_off"));
        }

        // The icon: open shows the tabs and the page chosen last; closed hides them.
        var iconPicture = e.Picture(panel, "CharacterIcon", "btn_character_panel", -860, -330);
        iconPicture.RoundHitArea = true; // a round button: its see-through corners are the room's
        var icon = iconPicture.Object;
        var anim = icon.AddComponent<Animator>();
        anim.Controller = IconAnimation(e);
        popup.Icon = anim;
        var toggle = icon.AddComponent<NewCharIcon>();
        toggle.ChildPanel = tabs;
        icon.AddComponent<Button>()
            .AddTap(() => SoundManager.Instance?.playClick())
            .AddTap(popup.IconClicked)
            .AddTap(toggle.CharIconClicked)
            .AddTap(() => { if (anim.GetInteger("State") == 1) show[last](); });
        return popup;
    }

    /// <summary>"State" 0: the icon breathes to invite a tap; 1: open (a close cross); 2: closed again.</summary>
    private static AnimatorController IconAnimation(Engine e)
    {
        var people = e.Assets.Sprite("btn_character_panel");
        var cross = e.Assets.Sprite("btn_close");
        var idle = new AnimationClip("Idle", WrapMode.Loop)
            .Scale("", (0f, Vector3.One), (0.6f, new Vector3(1.1f, 1.1f, 1)), (1.2f, Vector3.One))
            .Sprite("", (0f, people));
        var open = new AnimationClip("Open")
            .Scale("", (0f, new Vector3(0.8f, 0.8f, 1)), (0.25f, Vector3.One))
            .Rotation("", (0f, -90f), (0.25f, 0f))
            .Sprite("", (0f, cross));
        var closed = new AnimationClip("Closed")
            .Scale("", (0f, new Vector3(0.8f, 0.8f, 1)), (0.25f, Vector3.One))
            .Rotation("", (0f, 90f), (0.25f, 0f))
            .Sprite("", (0f, people));
        return new AnimatorController("CharacterIcon")
            .State("Idle", idle).State("Open", open).State("Closed", closed)
            .Int("State")
            .FromAnyState("Open", AnimatorCondition.IntEquals("State", 1))
            .FromAnyState("Closed", AnimatorCondition.IntEquals("State", 2));
    }
}
