/*
 * Builds the fight's widgets as one interface tree and hands the parts the battle code drives to
 * the ScenePlayUI controller. BuildHud installs the interface system, makes the tree with help
 * from BossGauge and Skills, then finds each part again by its name. Those name strings are the
 * only link between the two halves, so a rename has to be made in both. The loot line is a
 * template kept in a static field and shared by later scene builds, while the fire effect is made
 * by hand and hung under the finished root.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;

namespace IdleHero.Game.Content;

/// <summary>The fight's widgets: boss gauge and boss time, boss and dungeon bars, skill buttons, loot log, loading cover.</summary>
public static partial class PlayScene
{
    private static readonly Color Gold = new(1f, 0.75f, 0.2f);
    private static readonly Color Dark = new(0.05f, 0.05f, 0.08f, 0.85f);

    /// <summary>
    /// The order is the slot order: Skills gives entry i to button i, so entries 0 to 2 are the S
    /// buttons and 3 to 5 the P buttons.
    /// </summary>
    public static readonly string[] SkillButtonNames =
        ["Sprite Skill Frame 1", "Sprite Skill Frame 2", "Sprite Skill Frame 3", "Sprite Passive Frame 1", "Sprite Passive Frame 2", "Sprite Passive Frame 3"];

    /// <summary>
    /// Needs a camera that already belongs to a scene, because the interface system is installed in
    /// that scene's world. PlayScene.Build runs this before the other panel builders, which hang
    /// their panels under the "UI Root" made here.
    /// </summary>
    private static void BuildHud(ScenePlayUI ui, Camera camera)
    {
        var system = UiSystem.Install(camera.GameObject.Scene!.World);
        system.WorldToInterface = p =>
        {
            // Turns a viewport point into interface units on a 720 by 1440 screen, flipping y on
            // the way: (0.5, 0.75) becomes (360, 360). A point at or behind the camera has no
            // place on the screen and gives null.
            var v = camera.WorldToViewportPoint(p);
            return v.Z <= 0 ? null : new Vector2(v.X * 720f, (1f - v.Y) * 1440f);
        };
        // Offsets count from the centre of the parent with y upward, so the skills at -600 lie
        // near the bottom edge and the boss gauge at 575 near the top. A higher depth draws over a
        // lower one: the red boss bar at depth 2 covers the pale one at depth 1, which shows only
        // where the red has shrunk further. Frames marked inactive start hidden.
        var tree = UiBuilder.BuildRoot("UI Root", b => b
            .Panel("Panel Battle", depth: 10, children: p => p
                .Group("BossGaugeFrame", new(0, 575), children: BossGauge)
                .Group("BossTimeFrame", new(0, 535), children: t => t
                    .Sprite("Sprite BossTime Back", "ui_bar_back", Vector2.Zero, new(440, 14), Dark)
                    .Sprite("Sprite BossTime", "ui_bar_fill", Vector2.Zero, new(436, 10), new Color(1f, 0.9f, 0.3f), 1f, FillMode.Horizontal, depth: 1))
                .Group("BossHPFrame", new(0, 500), active: false, children: h => h
                    .Sprite("Sprite BossHP Back", "ui_bar_back", Vector2.Zero, new(480, 30), Dark)
                    .Sprite("Sprite BossHP Base", "ui_bar_fill", Vector2.Zero, new(474, 24), new Color(1f, 0.95f, 0.85f), 1f, FillMode.Horizontal, depth: 1)
                    .Add<UiTweenAlpha>(t => { t.From = 1f; t.To = 0.4f; t.Duration = 0.5f; })
                    .Sprite("Sprite BossHP Top", "ui_bar_fill", Vector2.Zero, new(474, 24), new Color(0.9f, 0.1f, 0.15f), 1f, FillMode.Horizontal, depth: 2))
                .Group("DungeonTimeGaugeFrame", new(0, 575), active: false, children: d => d
                    .Sprite("Sprite DungeonTime Back", "ui_bar_back", Vector2.Zero, new(440, 40), Dark)
                    .Sprite("Sprite DungeonTimeGauge", "ui_bar_fill", Vector2.Zero, new(434, 34), new Color(0.3f, 0.8f, 1f), 1f, FillMode.Horizontal, depth: 1))
                .Grid("Grid TextItem", new(-340, 420), new(300, 30))
                .Group("Skills", new(0, -600), children: Skills)
                .Sprite("Sprite BossAutoBattle", "ui_button", new(-250, -470), new(160, 56), new Color(0.25f, 0.3f, 0.45f), blocks: true, children: a => a
                    .Sprite("Sprite AutoBattle Check", "toggle_checkbox_on", new(-50, 0), new(44, 44), depth: 1)
                    .Label("Label", "", new(20, 0), 18, depth: 1, wrap: 110).Lang(LangLabels.Menu, 11)).Add<ScenePlayButtons>()
                .Sprite("Sprite Skill Auto", "ui_button", new(250, -470), new(160, 56), new Color(0.25f, 0.3f, 0.45f), blocks: true, children: a => a
                    .Sprite("Sprite AutoSkill Check", "toggle_checkbox_on", new(-50, 0), new(44, 44), depth: 1)
                    .Label("Label", "", new(20, 0), 18, depth: 1, wrap: 110).Lang(LangLabels.Menu, 12)).Add<ScenePlayButtons>()
                .Label("Label FPS", "", new(-300, -700), 18))
            .Panel("Panel Loading Dungeon", depth: 100, active: false, children: p => p
                .Cover("Cover", Vector2.Zero, new(720, 1440), new Color(0, 0, 0, 0.9f))
                .Label("Label Loading", "", Vector2.Zero, 40).Lang(ScenePlayLang.PanelLoadingSlot, 0))
            .Panel("Panel Ask Review", depth: 90, active: false, children: p => p
                .Cover("Shade", Vector2.Zero, new(720, 1440), new Color(0, 0, 0, 0.5f))
                .Sprite("Background", "ui_panel", Vector2.Zero, new(560, 300), Dark, depth: 1, blocks: true)
                .Label("Label AskReview", "", new(0, 60), 26, depth: 2, wrap: 520).Lang(nameof(ScenePlayLang.panelAskReview), 0)
                .Button("Sprite AskReview Now", "ui_button", new(-130, -80), new(220, 70), color: new Color(0.25f, 0.45f, 0.3f), depth: 2, children: c => c
                    .Label("Label", "", Vector2.Zero, 22, depth: 3).Lang(nameof(ScenePlayLang.panelAskReview), 1)).Add<ScenePlayButtons>()
                .Button("Sprite AskReview Later", "ui_button", new(130, -80), new(220, 70), color: new Color(0.4f, 0.4f, 0.45f), depth: 2, children: c => c
                    .Label("Label", "", Vector2.Zero, 22, depth: 3).Lang(nameof(ScenePlayLang.panelAskReview), 2)).Add<ScenePlayButtons>()));

        // From here on the tree is searched by name. The parts made inside BossGauge and Skills
        // belong to the same tree, so they are found in the same way.
        ui.goBossGaugeFrame = tree.Object("BossGaugeFrame");
        ui.sprBossGauge = tree.Get<UiSprite>("Sprite BossGauge");
        ui.lblBossGauge = tree.Get<UiLabel>("Label BossGauge");
        ui.goBossReadyFX = tree.Object("BossReadyFX");
        ui.sprBossTime = tree.Get<UiSprite>("Sprite BossTime");
        ui.goBossHPFrame = tree.Object("BossHPFrame");
        ui.sprBossHPBase = tree.Get<UiSprite>("Sprite BossHP Base");
        ui.sprBossHPTop = tree.Get<UiSprite>("Sprite BossHP Top");
        ui.goDungeonTimeGaugeFrame = tree.Object("DungeonTimeGaugeFrame");
        ui.sprDungeonTimeGauge = tree.Get<UiSprite>("Sprite DungeonTimeGauge");
        ui.uigridTextItem = tree.Get<UiGrid>("Grid TextItem");
        // The Grid call above names no arrangement, so the loot lines are set to stack vertically
        // here.
        ui.uigridTextItem.Arrangement = UiDirection.Vertical;
        // The controller gets the shared template itself, not a line already placed in the grid.
        ui.goTextItem = LootLineTemplate;
        ui.panelLoadingDungeon = tree.Object("Panel Loading Dungeon");
        ui.panelAskReview = tree.Object("Panel Ask Review");
        ui.sprAutoBattleCheck = tree.Get<UiSprite>("Sprite AutoBattle Check");
        ui.sprAutoSkillCheck = tree.Get<UiSprite>("Sprite AutoSkill Check");
        // Six matches the Repeat count in Skills, whose names carry the slot index. The
        // controller's arrays are filled in place, so they must already exist with room for six
        // entries.
        for (int i = 0; i < 6; i++)
        {
            ui.sprSkillCooltime[i] = tree.Get<UiSprite>($"Sprite Cooltime {i}");
            ui.lblSkillCooltime[i] = tree.Get<UiLabel>($"Label Cooltime {i}");
        }
        // Lock i sits on button i + 3, because Skills names it with the slot index less three:
        // "Passive Lock 0" is on the button marked P1. The first three buttons carry locks named
        // -3 to -1, which start inactive and are not bound here.
        for (int i = 0; i < 3; i++)
            ui.goSkillPassiveLock[i] = tree.Object($"Passive Lock {i}");
        // Made after the tree because it needs the finished root as its parent.
        ui.psFullscreenFire = FullscreenFire(tree.Root);
        tree.Root.AddComponent<FPSManager>().label = tree.Get<UiLabel>("Label FPS");
    }

    /// <summary>
    /// The fill starts at 0 to agree with the "0 / 1" text. The boss button and its burst share the
    /// offset (270, 0), so moving one means moving the other.
    /// </summary>
    private static void BossGauge(UiBuilder b) => b
        .Sprite("Sprite BossGauge Back", "ui_bar_back", Vector2.Zero, new(440, 40), Dark)
        .Sprite("Sprite BossGauge", "ui_bar_fill", Vector2.Zero, new(434, 34), new Color(0.95f, 0.3f, 0.2f), 0f, FillMode.Horizontal, depth: 1)
        .Label("Label BossGauge", "0 / 1", Vector2.Zero, 26, depth: 2)
        .Button("Sprite BossIcon", "ui_button", new(270, 0), new(76, 76), color: new Color(0.7f, 0.15f, 0.15f), depth: 2, children: c => c
            .Label("Label", "", Vector2.Zero, 15, depth: 3, wrap: 72).Lang(LangLabels.Menu, 10)).Add<ScenePlayButtons>()
        .Group("BossReadyFX", new(270, 0)).Add<ParticleSystem>(ps =>
        {
            // Over the boss button it bursts from.
            ps.Space = ParticleSpace.Interface;
            // One above the button's depth of 2, so the sparks are not hidden behind it.
            ps.Depth = 3;
            // With looping and play on awake both off, the effect stays still until it is told to
            // play. The rate over time is zero too, so all its particles come from the single
            // burst of 24.
            ps.Loop = false;
            ps.PlayOnAwake = false;
            ps.Burst = 24;
            ps.RateOverTime = 0f;
            ps.StartSpeed = new Vector2(80f, 160f);
            ps.StartSize = new Vector2(10f, 18f);
            ps.StartLifetime = new Vector2(0.5f, 0.8f);
            ps.StartColor = Gold;
        });

    /// <summary>
    /// Lays six buttons in a row centred on the group: x runs -290, -174, -58, 58, 174, 290, and a
    /// width of 104 in steps of 116 leaves gaps of 12. The index also picks the colour and caption,
    /// so slot 2 reads S3 and slot 3 reads P1.
    /// </summary>
    private static void Skills(UiBuilder b) => b.Repeat(6, (s, i) => s
        .Button(SkillButtonNames[i], "ui_button", new(-290 + i * 116, 0), new(104, 104), color: i < 3 ? new Color(0.3f, 0.35f, 0.6f) : new Color(0.35f, 0.25f, 0.5f),
            children: c => c
                .Sprite($"Sprite Cooltime {i}", "ui_white", Vector2.Zero, new(96, 96), new Color(1f, 1f, 1f, 0.35f), 1f, FillMode.Radial, depth: 1)
                .Label($"Label Cooltime {i}", "", Vector2.Zero, 34, depth: 2)
                .Label("Label Name", i < 3 ? $"S{i + 1}" : $"P{i - 2}", new(0, -36), 18, depth: 2)
                // The lock shades the frame but lets the tap through: the frame answers a locked skill.
                .Sprite($"Passive Lock {i - 3}", null, Vector2.Zero, new(104, 104), new Color(0, 0, 0, 0.6f), depth: 3, active: i >= 3))
        .Add<ScenePlaySkillBasic>());

    /// <summary>
    /// Filled on the first read of LootLineTemplate and kept for the life of the process, so a
    /// scene built again reuses the same template object.
    /// </summary>
    private static GameObject? _lootLine;

    /// <summary>One line of the loot log: a label the battle routine fills.</summary>
    public static GameObject LootLineTemplate => _lootLine ??= UiBuilder.BuildTemplate("TextItem", new Vector2(300, 30), b => b
        .Label("Label", "", Vector2.Zero, 20, align: UiTextAlign.Left)).Root;

    /// <summary>
    /// Returns the effect idle, since it neither loops nor plays on awake. The caller stores it in
    /// the controller, which can then set it off.
    /// </summary>
    private static ParticleSystem FullscreenFire(GameObject root)
    {
        var go = new GameObject("FullscreenFire");
        // Parented without keeping the world position, so the offset set next is measured from the
        // interface root.
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Flames burst over the lower part of the screen, the bottom edge across, and rise as they burn out.
        go.Transform.LocalPosition = new Vector3(0, -600, 0);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Space = ParticleSpace.Interface;
        // Above the fight's widgets, whose depths start from 10 in their panel, and below the
        // panels at 90 and 100.
        ps.Depth = 20;
        ps.Loop = false;
        ps.PlayOnAwake = false;
        ps.Burst = 90;
        ps.RateOverTime = 0f;
        // Half the interface width of 720, so a burst centred on x = 0 reaches both side edges.
        ps.ShapeRadius = 360f;
        // Negative gravity speeds the flames upward instead of letting them fall back.
        ps.GravityModifier = -0.8f;
        ps.StartSpeed = new Vector2(200f, 420f);
        ps.StartSize = new Vector2(16f, 34f);
        ps.StartLifetime = new Vector2(0.4f, 0.9f);
        ps.StartColor = new Color(1f, 0.5f, 0.1f, 0.8f);
        // Alpha runs from 0.8 down to 0, so each flame fades out over its life of 0.4 to 0.9
        // seconds and does not vanish at once.
        ps.EndColor = new Color(1f, 0.1f, 0f, 0f);
        return ps;
    }
}
