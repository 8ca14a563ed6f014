using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The play scene's effects controller: places the floating damage texts, the loot a kill drops and
/// the effect objects of the hero's actions (which carry the hit boxes). It keeps no rules of its own
/// beyond placement, counts, forces and offsets; the templates are set by the scene.
/// </summary>
public sealed partial class JYN : Singleton<JYN>
{
    public GameObject? floatingTextTemplate;
    public GameObject[] dropLootTemplates = [];
    public GameObject? _dropLootTarget;
    public GameObject? Player;
    public Transform? PlayerTransform;
    public GameObject? lastFloatingText;
    public WorldText? lastFloatingLabel;
    public GameObject? panelTopMost;
    public GameObject? goFXLevelUp;
    public GameObject? goLevelUpLabel;
    public GameObject? goFXRevive;
    public GameObject[] goFXSlash = [];
    public GameObject[] goFXHit = [];
    public GameObject[] goFXHit_Fire = [];
    public GameObject[] goFXHit_Lightning = [];
    public GameObject[] goFXHit_Poison = [];
    public GameObject[] goFXHit_Cold = [];
    public GameObject[] goFXHit_Critical = [];
    public GameObject[] goFX_Roar = [];
    public GameObject[] goFX_Dash = [];
    public GameObject[] goFX_Axe = [];
    public Vector3 dashOffset = new(0f, -0.25f, 0f);
    public GameObject? goFX_AreaLightning;
    public GameObject? goFx_Meteo;
    public Vector3 timeBombOffset = new(0f, 0.2f, 0f);
    public Vector3 axeSpawnOffset = new(0f, 0.7f, 0f);
    public GameObject? goFX_TimeBomb;
    public Transform[] shootLocators = [];
    public Vector3 levelUpLabelPos = new(0f, 155f, 0f);
    public GameObject[] goFX_Nova = [];
    public Vector3 novaPos = new(0f, 0f, -10f);

    /// <summary>A scene that set no templates gets the authored ones, so the fight always shows and hits.</summary>
    protected override void Awake() => Content.EffectTemplates.RegisterDefaults(this);

    /// <summary>Colours of the floating damage text by <see cref="QvConst.COLOR"/>.</summary>
    public static Color? FloatingTextColor(int colour) => (QvConst.COLOR)colour switch
    {
        QvConst.COLOR.RED => new Color(1f, 0f, 0f),
        QvConst.COLOR.ORANGE => new Color(1f, 0.3137255f, 0f),
        QvConst.COLOR.YELLOW => new Color(1f, 0.92156863f, 0.015686275f),
        QvConst.COLOR.GREEN => new Color(0f, 1f, 0f),
        QvConst.COLOR.BLUE => new Color(0f, 1f, 1f),
        QvConst.COLOR.PURPLE => new Color(0.74509805f, 0.19607843f, 1f),
        QvConst.COLOR.WHITE => new Color(1f, 1f, 1f),
        _ => null,
    };

    /// <summary>One floating text over <paramref name="target"/>, left under <paramref name="parent"/> so
    /// it outlives the monster it came from.</summary>
    public void ShowFloatingText(Transform? parent, Transform target, string text, QvConst.COLOR colour, int size) =>
        ShowFloatingText(parent, target, text, (int)colour, size);

    public void ShowFloatingText(Transform? parent, Transform target, string text, int colour, int size)
    {
        if (floatingTextTemplate is null)
            return;
        var go = GameObjectUtil.SpawnParented(floatingTextTemplate, target.Position, Quaternion.Identity, target);
        // A reused text keeps the scale of its last parent; it starts each use as a fresh copy would.
        go.Transform.LocalScale = floatingTextTemplate.Transform.LocalScale;
        go.Transform.LocalPosition = Vector3.Zero;
        lastFloatingText = go;
        lastFloatingLabel = go.GetComponentInChildren<WorldText>();
        if (lastFloatingLabel is { } label)
        {
            label.Text = text;
            label.FontSize = (int)(size / target.LocalScale.X);
            label.Color = FloatingTextColor(colour) ?? go.GetComponent<FloatingDamageText>()?.TemplateColor ?? label.Color;
        }
        go.Transform.SetParent(parent, worldPositionStays: true);
    }
}
