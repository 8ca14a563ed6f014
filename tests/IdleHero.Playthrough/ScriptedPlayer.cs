using IdleHero.Game.Combat;
using IdleHero.Game.Online.Lobby;
using IdleHero.Game.State;

namespace IdleHero.Playthrough;

/// <summary>
/// A seeded player of the play scene who acts only through the interface: every act is a tap or a
/// hold of an object by its name (see <see cref="Finger"/>). Each turn it first clears what a person
/// would clear (the offline reward, a summon's results, a better-gear offer, a running video), fights
/// the boss when its icon shows, then picks one errand by weighted chance: upgrades, gear, summons,
/// quests, the stage select, the settings and the language, the hero's info, the quit panel, the
/// dungeons, shop, mailbox, rankings and buffs where those panels exist, or a tap on anything it can
/// reach. Between turns it waits as a person does, now and then for minutes.
/// </summary>
public sealed class ScriptedPlayer
{
    private readonly PlayDriver _driver;
    private readonly Finger _finger;
    private readonly Random _random;
    private readonly (int Weight, Action Errand)[] _errands;
    private readonly int _totalWeight;

    public ScriptedPlayer(PlayDriver driver, int seed)
    {
        _driver = driver;
        _finger = new Finger(driver);
        _random = new Random(seed);
        _errands =
        [
            (30, Upgrade), (12, Gear), (10, Summon), (10, Quest), (4, StageSelect), (4, Settings),
            (2, HeroInfo), (2, QuitPanel), (6, Dungeon), (3, Shop), (3, Mailbox), (2, Rankings),
            (2, Buffs), (3, Toggles), (8, Explore),
        ];
        _totalWeight = _errands.Sum(e => e.Weight);
    }

    public Finger Finger => _finger;

    /// <summary>Chance that a settings visit ends in a change of language.</summary>
    public double LanguageChance { get; set; } = 0.15;

    /// <summary>Chance that a visit to the quit panel confirms it (the process then ends).</summary>
    public double QuitChance { get; set; } = 0.25;

    /// <summary>Errands run, by name.</summary>
    public Dictionary<string, int> Errands { get; } = new(StringComparer.Ordinal);

    private ScenePlayUI? Ui => _driver.Device.Controller;
    private QvkCommon? Record => Ui?.Record;

    /// <summary>One turn: tidy up, the boss, one errand, then a wait.</summary>
    public void Turn()
    {
        _finger.Forget();
        if (Ui is null)
        {
            if (_driver.Device.Running && _driver.Device.World.FindObjectOfType<SceneLobbyUI>() is not null) Lobby();
            Wait(10);
            return;
        }
        Tidy();
        if (_finger.Tap("Sprite BossIcon")) Wait(15);
        int pick = _random.Next(_totalWeight);
        foreach (var (weight, errand) in _errands)
        {
            if ((pick -= weight) >= 0) continue;
            if (_driver.Device.Running && Ui is not null)
            {
                Errands[errand.Method.Name] = Errands.GetValueOrDefault(errand.Method.Name) + 1;
                errand();
            }
            break;
        }
        if (!_driver.Device.Running) return;
        // Away for a while now and then; else a short pause.
        Wait(_random.NextDouble() < 0.03 ? _random.Next(60 * 30, 300 * 30) : _random.Next(10, 60));
    }

    private void Wait(int frames)
    {
        for (int i = 0; i < frames && _driver.Device.Running && !_driver.OutOfTime; i++) _driver.Frame();
    }

    // What a person clears before anything else.
    private void Tidy()
    {
        for (int guard = 0; guard < 8 && _driver.Device.Running; guard++)
        {
            if (_finger.Shown("Sprite Ad Skip"))
            {
                // Most videos are watched to the end; some are skipped.
                if (_random.NextDouble() < 0.2) _finger.Tap("Sprite Ad Skip");
                else Wait(30);
                continue;
            }
            // Auto battle shown off while no summon is paused: a person turns it back on.
            if (_finger.Widget("Sprite AutoBattle Check") is IdleHero.Engine.UI.UiSprite { SpriteName: "toggle_checkbox_off" }
                && !_finger.Shown("Sprite SUMMON Close") && _finger.Tap("Sprite BossAutoBattle"))
            {
                Wait(3);
                continue;
            }
            if (TapAny("Sprite Offline Receive", "Sprite Offline Close", "Sprite YouGotBetterGear Frame",
                    "Sprite SUMMON_Pop Close", "Sprite AskReview Later", "Sprite ThirtyDays Cancel"))
            {
                Wait(3);
                continue;
            }
            break;
        }
    }

    private int _nameTries;

    // The lobby: a name first when it asks for one (the first try may be taken), the consent answered,
    // then the tap to start once it shows.
    private void Lobby()
    {
        if (_finger.Tap("Sprite GDPR Yes") || _finger.Tap("Sprite Quit Cancel")) return;
        if (_finger.Shown("Sprite Username Confirm"))
        {
            string name = _nameTries++ == 0 ? "hero" : $"Pl{_random.Next(100_000, 999_999)}";
            if (_finger.Tap("Sprite Username Frame"))
                _driver.Frame(i => i.Type(name));
            _finger.Tap("Sprite Username Confirm");
            Wait(5);
            return;
        }
        _finger.Tap("Sprite Tap to Start Frame");
    }

    private bool TapAny(params string[] names)
    {
        foreach (var name in names)
            if (_finger.Tap(name)) return true;
        return false;
    }

    // The close buttons of every panel and pop-up, the small ones first (they sit on top).
    private static readonly string[] Closers =
    [
        "Sprite SUMMON_Pop Close", "Sprite SUMMON_DropRate Close", "Sprite SUMMON_Incentive Close", "Sprite Lang Close",
        "Sprite GDPR Close", "Sprite ThirtyDays Cancel", "Sprite Recovery Cancel", "Sprite Quit Cancel", "Sprite HeroInfo Close",
        "Sprite StageSelect Cancel", "Sprite Setting Close", "Sprite Offline Close", "Sprite AskReview Later", "Sprite Buff Close",
        "Sprite Postbox Close", "Sprite Rank Close", "Sprite UPG Close", "Sprite SUMMON Close", "Sprite Quest Close",
        "Sprite Shop Close", "Sprite Dungeon Close",
    ];

    /// <summary>Opens a panel with its menu button, closing what lies over the button first; true when
    /// <paramref name="shownObject"/> of the panel is then shown.</summary>
    private bool Open(string menuButton, string shownObject)
    {
        if (_finger.Shown(shownObject)) return true;
        for (int tries = 0; tries < 4 && _finger.Reachable(menuButton) is null; tries++)
        {
            // The gear panel has no close button: its menu button closes it.
            if (!TapAny(Closers) && !(_finger.Shown("Sprite Tab Weapon") && _finger.Tap("Sprite Menu Gear"))) break;
            Wait(2);
        }
        return _finger.Tap(menuButton) && _finger.Shown(shownObject);
    }

    private void Upgrade()
    {
        if (Ui is not { } ui || !Open("Sprite Menu Upgrade", "Sprite UPG Close")) return;
        if (ui.Record.STAT_BONUS > 0 && _finger.Tap("Sprite Tab StatBonus"))
        {
            int row = _random.Next(1, 6);
            _finger.Hold($"Sprite Bonus Upgrade {row:00}", () => Record is { STAT_BONUS: > 0 } && Unlocked(ui.goUpgradeBonusBtnLock, row), 120);
        }
        if (_random.NextDouble() < 0.2 && _finger.Tap("Sprite Tab Skill"))
        {
            int row = _random.Next(1, 4);
            _finger.Hold($"Sprite Skill Upgrade {row:00}", () => Unlocked(ui.goUpgradeSkillBtnLock, row), 60);
        }
        if (_finger.Tap("Sprite Tab Atk"))
        {
            // Mostly the attack row, sometimes another one that is open.
            int row = _random.NextDouble() < 0.6 ? 1 : _random.Next(1, 10);
            _finger.Hold($"Sprite Stat Upgrade {row:00}", () => Unlocked(ui.goUpgradeAttackBtnLock, row), 300);
        }
        if (_random.NextDouble() < 0.02) _finger.Tap("Sprite Stat Reset");
        if (_random.NextDouble() < 0.5) _finger.Tap("Sprite UPG Close");
    }

    private static bool Unlocked(IdleHero.Engine.GameObject?[] locks, int row) => row - 1 < locks.Length && locks[row - 1] is not { ActiveSelf: true };

    private void Gear()
    {
        if (!Open("Sprite Menu Gear", "Sprite Tab Weapon")) return;
        string part = _random.Next(3) switch { 0 => "Weapon", 1 => "Necklace", _ => "Ring" };
        _finger.Tap($"Sprite Tab {part}");
        _finger.Tap("Sprite MergeAll");
        Wait(5);
        for (int k = 0; k < 3; k++) _finger.Tap($"Sprite {part} Frame {_random.Next(1, 26):00}");
        _finger.Tap("Sprite Equip");
        if (_random.NextDouble() < 0.5) _finger.Tap("Sprite Menu Gear"); // a second tap closes it
    }

    private void Summon()
    {
        if (Ui is not { } ui || !Open("Sprite Menu Summon", "Sprite SUMMON Close")) return;
        string part = _random.Next(3) switch { 0 => "Weapon", 1 => "Necklace", _ => "Ring" };
        int dia = ui.Record.DIA;
        if (_random.NextDouble() < 0.5) _finger.Tap($"Sprite Summon {part} Ad");
        else if (dia >= 7500 && _random.NextDouble() < 0.3) _finger.Tap($"Sprite Summon {part} Dia7500");
        else if (dia >= 2500) _finger.Tap($"Sprite Summon {part} Dia2500");
        Wait(45);
        if (_finger.Shown("Sprite Summon CurrentPart Dia2500") && ui.Record.DIA >= 2500 && _random.NextDouble() < 0.3)
        {
            _finger.Tap("Sprite Summon CurrentPart Dia2500");
            Wait(45);
        }
        _finger.Tap("Sprite SUMMON_Pop Close");
        if (_random.NextDouble() < 0.3 && _finger.Tap($"Sprite Summon Lv Reward Chest {part}"))
        {
            for (int i = 1; i <= 15; i++) _finger.Tap($"Sprite Reward Icon {"ABC"[(int)PartIndex(part)]} {i:00}");
            _finger.Tap("Sprite SUMMON_Incentive Close");
        }
        if (_random.NextDouble() < 0.15 && _finger.Tap("Sprite DropRate Frame"))
        {
            TapAny(_random.NextDouble() < 0.5 ? "Sprite Summon Lv Left" : "Sprite Summon Lv Right");
            _finger.Tap("Sprite SUMMON_DropRate Close");
        }
        if (_random.NextDouble() < 0.5) _finger.Tap("Sprite SUMMON Close");
    }

    private static int PartIndex(string part) => part switch { "Weapon" => 0, "Necklace" => 1, _ => 2 };

    private void Quest()
    {
        if (!Open("Sprite Menu Quest", "Sprite Quest Close")) return;
        _finger.Tap("Sprite Tab Daily");
        for (int i = 1; i <= 8; i++) _finger.Tap($"Sprite Quest Button {i}");
        _finger.Tap("Sprite Quest Button Daily All");
        _finger.Tap("Sprite Tab Repeat");
        if (_random.NextDouble() < 0.5) _finger.Tap("Sprite Quest Button Repeat All");
        else for (int i = 1; i <= 8; i++) _finger.Tap($"Sprite QuestRP Button {i}");
        _finger.Tap("Sprite Quest Close");
    }

    private void StageSelect()
    {
        if (!_finger.Tap("Sprite StageInfo") || !_finger.Shown("Sprite Stage Select Go")) return;
        for (int i = 1; i <= 16; i++) _finger.Tap($"Sprite Stage Reward Dia {i}");
        if (_random.NextDouble() < 0.5 && _finger.Widget("Slider StageSelect") is { } slider)
        {
            // Drop the finger somewhere along the slider: a lower stage or the highest one.
            var r = slider.ScreenRect;
            var at = new System.Numerics.Vector2(r.X + r.Width * (float)_random.NextDouble(), r.Y + r.Height / 2);
            _finger.TapAt("Slider StageSelect", at);
            _finger.Tap("Sprite Stage Select Go");
        }
        else _finger.Tap("Sprite StageSelect Cancel");
    }

    private void Settings()
    {
        if (!Open("Sprite Menu Option", "Sprite Setting Close")) return;
        if (_random.NextDouble() < LanguageChance && _finger.Tap("Sprite Option Language"))
        {
            int frame = new[] { 1, 5, 6, 1, 4 }[_random.Next(5)];
            if (!_finger.Tap($"Sprite Lang Frame {frame}")) _finger.Tap("Sprite Lang Close");
            Wait(30);
            return;
        }
        switch (_random.Next(6))
        {
            case 0: _finger.Tap("Sprite Option BGM"); break;
            case 1: _finger.Tap("Sprite Option SFX"); break;
            case 2:
                if (_finger.Tap("Sprite Option Personalized")) TapAny(_random.NextDouble() < 0.5 ? "Sprite GDPR Yes" : "Sprite GDPR No", "Sprite GDPR Close");
                break;
            case 3:
                if (_finger.Tap("Sprite Option Community"))
                {
                    for (int i = 1; i <= 20; i++) _finger.Tap($"Sprite ThirtyDays Dia {i}");
                    _finger.Tap("Sprite ThirtyDays Cancel");
                }
                break;
            case 4:
                if (_finger.Tap("Sprite Option Google Load")) TapAny("Sprite Recovery Cancel", "Sprite Recovery Close");
                break;
            default: _finger.Tap("Sprite Option Google Save"); Wait(30); break;
        }
        _finger.Tap("Sprite Setting Close");
    }

    private void HeroInfo()
    {
        if (_finger.Tap("Sprite Profile Frame")) { Wait(20); _finger.Tap("Sprite HeroInfo Close"); }
    }

    private void QuitPanel()
    {
        if (!_finger.Tap("Sprite Back Frame")) return;
        Wait(10);
        if (_random.NextDouble() < QuitChance) _finger.Tap("Sprite Quit Confirm");
        else _finger.Tap("Sprite Quit Cancel");
    }

    private void Dungeon()
    {
        if (_finger.Shown("Sprite Dungeon Exit"))
        {
            if (_random.NextDouble() < 0.4) _finger.Tap("Sprite Dungeon Exit");
            return;
        }
        if (!Open("Sprite Menu Dungeon", "Sprite Dungeon Close")) return;
        string which = _random.NextDouble() < 0.5 ? "GoldDun" : "EXPDun";
        if (_random.NextDouble() < 0.1) _finger.Tap("Sprite DPDun Enter");
        if (!_finger.Tap($"Sprite {which} {(_random.NextDouble() < 0.3 ? "Quick" : "Enter")}")) _finger.Tap("Sprite Dungeon Close");
    }

    private void Shop()
    {
        if (!Open("Sprite Menu Shop", "Sprite Shop Close")) return;
        _finger.Tap(_random.NextDouble() < 0.5 ? "Sprite Free Dia Commit 01" : "Sprite Free Dia Commit 02");
        Wait(10);
        _finger.Tap("Sprite Shop Close");
    }

    private void Mailbox()
    {
        if (!Open("Sprite Menu Postbox", "Sprite Postbox Close")) return;
        Wait(15);
        if (!_finger.Tap("Sprite Postbox Open")) _finger.Tap("Sprite Postbox Close");
    }

    private void Rankings()
    {
        if (!Open("Sprite Menu Rank", "Sprite Rank Close")) return;
        _finger.Tap(new[] { "Sprite Tab Rank I", "Sprite Tab Rank II", "Sprite Tab Rank III" }[_random.Next(3)]);
        Wait(20);
        _finger.Tap("Sprite Rank Close");
    }

    private void Buffs()
    {
        if (!Open("Sprite Menu Buff", "Sprite Buff Close")) return;
        _finger.Tap($"Sprite Buff WatchAd {_random.Next(1, 4)}");
        Wait(10);
        _finger.Tap("Sprite Buff Close");
    }

    // Auto battle and auto skill off for a moment, a skill tapped by hand, and back on.
    private void Toggles()
    {
        string toggle = _random.NextDouble() < 0.5 ? "Sprite Skill Auto" : "Sprite BossAutoBattle";
        if (!_finger.Tap(toggle)) return;
        for (int i = 1; i <= 3; i++) { _finger.Tap($"Sprite Skill Frame {i}"); Wait(10); }
        Wait(_random.Next(30, 150));
        _finger.Tap(toggle);
    }

    // Anything reachable, as a curious player taps, but neither quitting nor the language (their own errands).
    private void Explore()
    {
        var names = _finger.ReachableNames().Where(n => n != "Sprite Quit Confirm" && !n.StartsWith("Sprite Lang Frame", StringComparison.Ordinal)).ToList();
        if (names.Count == 0) return;
        for (int k = 0; k < 3 && names.Count > 0; k++)
        {
            _finger.Tap(names[_random.Next(names.Count)]);
            Wait(_random.Next(3, 20));
            names = _finger.ReachableNames().Where(n => n != "Sprite Quit Confirm" && !n.StartsWith("Sprite Lang Frame", StringComparison.Ordinal)).ToList();
        }
    }
}
