/*
 * Maps the names of tapped objects to the actions of the small panels. The table is built once, on
 * static initialization, and RunSmallPanelCommand looks a name up in it and runs the action on its
 * own instance. Most entries play a sound and then call a panel method; the numbered buttons are
 * registered in loops that turn the number in the name into a zero-based index.
 */
using System.Globalization;
using IdleHero.Game.State;
using S = IdleHero.Game.State.QvConst.SFX_TAG;

namespace IdleHero.Game.Combat;

/// <summary>
/// The commands of the settings, hero-information, stage-select, quit, recovery, forced-update,
/// thirty-days and offline panels, by the exact name of the tapped object: a guard, a sound, an action.
/// </summary>
public sealed partial class ScenePlayUI
{
    /// <summary>Taps on "Sprite Hidden" since the scene loaded; the sixth opens the leaderboards.</summary>
    public int hiddenTapCount;

    /// <summary>
    /// Shared by every instance of the scene UI, so an action must work on the instance passed to
    /// it and never capture one.
    /// </summary>
    private static readonly Dictionary<string, Action<ScenePlayUI>> PanelCommands = BuildPanelCommands();

    /// <summary>Runs the command bound to <paramref name="name"/>; false when no command has that name.</summary>
    public bool RunSmallPanelCommand(string name)
    {
        if (!PanelCommands.TryGetValue(name, out var command)) return false;
        command(this);
        return true;
    }

    public static IReadOnlyCollection<string> SmallPanelCommandNames => PanelCommands.Keys;

    private static Dictionary<string, Action<ScenePlayUI>> BuildPanelCommands()
    {
        // Ordinal keys: a name has to match in case and spacing. Entries are set through the
        // indexer, so registering a name twice keeps the later action without an error.
        var c = new Dictionary<string, Action<ScenePlayUI>>(StringComparer.Ordinal);
        // Registers an opening name with the confirm sound and any number of closing names with
        // the denied sound. A null opening name registers the closing names alone.
        void Toggle(string? open, Action<ScenePlayUI, bool> toggle, params string[] close)
        {
            if (open is not null) c[open] = ui => { ui.PanelSound(S.CONFIRM); toggle(ui, true); };
            foreach (string name in close) c[name] = ui => { ui.PanelSound(S.DENIED); toggle(ui, false); };
        }

        Toggle("Sprite Menu Option", (ui, on) => ui.TogglePanelSetting(on), "Sprite Setting Close");
        Toggle("Sprite Profile Frame", (ui, on) => ui.TogglePanelHeroInfo(on), "Sprite HeroInfo Close");
        Toggle("Sprite Back Frame", (ui, on) => ui.TogglePanelQuit(on), "Sprite Quit Cancel");
        Toggle("Sprite Option Language", (ui, on) => ui.ToggleLangWindow(on), "Sprite Lang Close");
        Toggle("Sprite Option Personalized", (ui, on) => ui.TogglePanelGDPR(on), "Sprite GDPR Close");
        Toggle("Sprite Option Community", (ui, on) => ui.TogglePanelThirtyDays(on), "Sprite ThirtyDays Cancel");
        Toggle("Sprite Option Google Load", (ui, on) => ui.TogglePanelRecovery(on), "Sprite Recovery Cancel", "Sprite Recovery Close");
        // No opening name here, because opening stage select needs the mode check of the next
        // entry.
        Toggle(null, (ui, on) => ui.TogglePanelStageSelect(on), "Sprite StageSelect Cancel");
        c["Sprite StageInfo"] = ui =>
        {
            // Stage select opens only in mode 0; in any other mode the tap gives a banner and the
            // denied sound, and the panel stays as it was.
            if (ui.Record.CURRENT_MODE != 0)
            {
                ui.ShowNotification(QvConst.GetText(5));
                ui.PanelSound(S.DENIED);
                return;
            }
            ui.PanelSound(S.CONFIRM);
            ui.TogglePanelStageSelect(true);
        };
        // Both buttons run the same action, with the sound's overlap turned off, unlike the other
        // entries.
        foreach (string name in new[] { "Sprite Offline Close", "Sprite Offline Receive" })
            c[name] = ui => { ui.PanelSound(S.DENIED, overlap: false); ui.TogglePanelOffline(false); };

        for (int n = 1; n <= 16; n++)
        {
            // The copy is needed: a for loop has one variable for all its passes, so actions
            // capturing n would all see 17 after the loop. With the copy, "Sprite Stage Reward Dia
            // 1" claims index 0 and the sixteenth claims index 15.
            int index = n - 1;
            c[PanelCommandName("Sprite Stage Reward Dia {0}", n)] = ui => ui.ReceiveStageUnlockReward(index);
        }
        for (int n = 1; n <= ThirtyDaysSlots; n++)
        {
            // Copied for the same reason as the reward index above; button 1 is slot 0.
            int slot = n - 1;
            c[PanelCommandName("Sprite ThirtyDays Dia {0}", n)] = ui => ui.ProcessThirtyDaysReward(slot);
        }
        // Only these four frames have a command. The language is the frame number less one, so
        // frames 1, 4, 5 and 6 store languages 0, 3, 4 and 5.
        foreach (int n in new[] { 1, 4, 5, 6 })
        {
            int language = n - 1;
            c[PanelCommandName("Sprite Lang Frame {0}", n)] = ui => { ui.PanelSound(S.CONFIRM); ui.SetLanguage(language); };
        }

        c["Sprite Stage Select Go"] = ui => { ui.PanelSound(S.CONFIRM); ui.ProcessStageSelect(); };
        c["Sprite Option BGM"] = ui => { ui.PanelSound(S.CONFIRM); ui.SwitchSetting(0); };
        c["Sprite Option SFX"] = ui => { ui.PanelSound(S.CONFIRM); ui.SwitchSetting(1); };
        c["Sprite Option Google"] = ui => { ui.PanelSound(S.CONFIRM); ui.ConnectGPGS(); };
        c["Sprite Option Google Save"] = ui => { ui.PanelSound(S.CONFIRM); ui.QuitCloudSave(); };
        // Same action as the settings panel's save button, but this entry plays no sound of its
        // own.
        c["Sprite Quit CloudSave"] = ui => ui.QuitCloudSave();
        c["Sprite Quit Confirm"] = ui => ui.SaveAndQuit();
        c["Sprite Recovery Confirm"] = ui => ui.ConfirmRecovery();
        c["Sprite GDPR Yes"] = ui => ui.SetAdConsent(true);
        c["Sprite GDPR No"] = ui => ui.SetAdConsent(false);
        c["Sprite Option Review"] = ui => ui.OpenStoreReview();
        c["Sprite Update Now"] = ui => ui.OpenLink(QvConst.StoreUrl);
        c["Sprite Privacy Policy"] = ui => ui.OpenLink(QvConst.PrivacyUrl);
        c["Sprite Hidden"] = ui =>
        {
            // The comparison uses the count before this tap: taps one to five see 0 to 4 and
            // return, the sixth sees 5 and goes on, and the seventh sees 6 and returns again.
            if (ui.hiddenTapCount++ != 5) return;
            ui.gamesService.ShowLeaderboards(-1);
            ui.ShowNotification("!");
        };
        return c;
    }

    /// <summary>
    /// The number is written without padding, so 4 in "Sprite Lang Frame {0}" gives "Sprite Lang
    /// Frame 4"; the object names must follow that form.
    /// </summary>
    private static string PanelCommandName(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);
}
