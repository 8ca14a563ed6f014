namespace IdleHero.Game.Combat;

public sealed partial class ScenePlayUI
{
    public const int MainMenuCount = 6;

    // A panel with close steps of its own (an open flag, a paused auto battle, the shop's music)
    // replaces its line here with its own toggle in its area's file; every close goes through it.

    /// <summary>
    /// The rule every main-menu toggle follows: asked to open while closed it closes the others,
    /// refreshes and shows its panel; any other call hides it, so a second tap closes it.
    /// </summary>
    public void ToggleMainMenuPanel(int index, bool on)
    {
        var panel = mainMenuPanels[index];
        bool show = on && !(panel?.ActiveSelf ?? menuOpen[index]);
        if (show)
        {
            CloseOtherMenuPanels(index);
            RefreshMainMenuPanel(index);
        }
        panel?.SetActive(show);
        menuOpen[index] = show;
        UpdateMenuCovers(index);
    }

    /// <summary>Each panel's own refresh, supplied with the panel.</summary>
    partial void RefreshMainMenuPanel(int index);

    public void CloseOtherMenuPanels(int keep)
    {
        for (int k = 0; k < MainMenuCount; k++)
        {
            if (k != keep && menuOpen[k])
                CloseMainMenuPanel(k);
        }
    }

    /// <summary>Closes panel k through its own toggle, so its close steps run however it is closed.</summary>
    public void CloseMainMenuPanel(int k)
    {
        switch (k)
        {
            case 0: TogglePanelUpgrade(false); break;
            case 1: TogglePanelGear(false); break;
            case 2: TogglePanelSummon(false); break;
            case 3: TogglePanelQuest(false); break;
            case 4: TogglePanelShop(false); break;
            case 5: TogglePanelDungeon(false); break;
        }
    }

    /// <summary>A cover dims every menu button whose panel is closed while another one is open.</summary>
    public void UpdateMenuCovers(int unused)
    {
        bool anyOpen = Array.IndexOf(menuOpen, true) >= 0;
        for (int i = 0; i < goMainMenuCover.Length; i++)
            goMainMenuCover[i]?.SetActive(anyOpen && !menuOpen[i]);
    }
}
