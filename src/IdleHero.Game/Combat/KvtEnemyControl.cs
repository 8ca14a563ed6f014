using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// Every monster and boss: hit points, the hits the hero deals, the bar over its head, the hit flash
/// and knock-back, and its death. One instance lives one monster life; nothing is reset for reuse,
/// so monster templates are never pooled.
/// </summary>
public sealed partial class KvtEnemyControl : Component
{
    public GameObject? hero;
    public GameObject? HudHPBar;
    public GameObject? hpBarInstance;
    public float adjustYPos = 0.75f;
    public BigInteger MobHPMax = 10;
    public BigInteger MobHP = 0;
    public int mobKind;
    private Animator? animator;
    private bool isDead;
    private bool hpBarShown;
    private UiSprite? hpBarSprite;
    private Renderer? meshRenderer;
    public Material? flashMaterial;
    public Material? flashMaterialRed;
    private Material? baseMaterial;
    private int flashCount;
    private bool knockBackActive;
    private readonly WaitForSeconds waitSinkDelay = new(1.5f);
    private readonly WaitForSeconds waitSinkStep = new(0.05f);
    private static readonly WaitForSeconds FlashWait = new(0.25f);

    public bool IsDead => isDead;
    public bool HpBarShown => hpBarShown;
    public UiSprite? HpBarSprite => hpBarSprite;

    protected override void Awake()
    {
        animator = GetComponentInChildren<Animator>();
        meshRenderer = GetComponentInChildren<ShapeRenderer>();
        baseMaterial = meshRenderer?.Material;
        if (HudHPBar is not null)
        {
            hpBarInstance = GameObjectUtil.Spawn(HudHPBar, Transform.Position);
            if (hpBarInstance.GetComponentInChildren<UiFollowTarget>(true) is { } follow)
            {
                follow.Target = Transform;
                follow.SetYPos(adjustYPos);
            }
            hpBarSprite = FindFillSprite(hpBarInstance);
            hpBarInstance.SetActive(false);
        }
    }

    /// <summary>The bar's fill is the sprite named "Fill", else its last sprite.</summary>
    private static UiSprite? FindFillSprite(GameObject bar)
    {
        var sprites = _sprites ??= new List<UiSprite>();
        bar.GetComponentsInChildren(true, sprites);
        UiSprite? fill = sprites.Count > 0 ? sprites[^1] : null;
        foreach (var s in sprites)
            if (s.Name == "Fill")
            {
                fill = s;
                break;
            }
        sprites.Clear();
        return fill;
    }

    [ThreadStatic] private static List<UiSprite>? _sprites;

    protected override void Start()
    {
        hero = World.FindWithTag(QvConst.TagPlayer);
        if (MobHPMax == 1)
            mobKind = -1;
    }

    public void SetMobDetails(int kind)
    {
        mobKind = kind;
        var r = Singleton<QvkCommon>.Instance ?? throw new InvalidOperationException("The scene has no player record.");
        int level = r.CURRENT_MODE switch
        {
            0 => r.CURRENT_STAGE,
            1 => r.GOLD_DUN_CURRENT_STAGE,
            2 => r.EXP_DUN_CURRENT_STAGE,
            _ => 1,
        };
        var hp = Balance.GetMonsterHp(r, level, kind == 5);
        hp = XXLUnitQv.ScaleBig(hp, World.Random.Range(0.7f, 1.2f));
        MobHPMax = hp;
        MobHP = hp;
    }

    /// <summary>The bar goes back once; a second despawn of the same instance would hit a later owner.</summary>
    private void RemoveHpBar()
    {
        var bar = hpBarInstance;
        hpBarInstance = null;
        if (bar is { IsDestroyed: false })
            GameObjectUtil.Despawn(bar, 0);
    }

    protected override void OnDestroy() => RemoveHpBar();
}
