using System.Collections;
using System.Globalization;
using System.Numerics;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Audio;
using IdleHero.Engine.Effects;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.KVT2020;

/// <summary>
/// Hit points of a kit NPC: each hit sounds, pushes the body away from the player, flashes the hit
/// particles at the hit point and shows the health left over the body; the last hit kills it and
/// drops one loot piece per ten starting points, which fly to the loot collector.
/// </summary>
[OncePerInstance]
public sealed class EnemyHealth : Component
{
    public const string LootCollectorTag = "DropLootCollector";
    public const float KnockBackSeconds = 0.2f;

    public GameObject? FloatingTextPrefab;
    public GameObject? DropLootPrefab;
    public GameObject? HealthBarGroup;
    public int startingHealth = 100;
    public int currentHealth;
    public float sinkSpeed = 0.3f;
    public int scoreValue = 10;
    public AudioClip? deathClip;

    private GameObject? lootCollector;
    private GameObject? player;
    private Animator? anim;
    private AudioSource? enemyAudio;
    private ParticleSystem? hitParticles;
    private CharacterController? characterController;
    private bool isDead;
    private bool isSinking;
    private bool hpBarShown;

    /// <summary>Fraction of health left after each hit.</summary>
    public event Action<float> OnHealthChanged = _ => { };

    /// <summary>The first hit on any enemy.</summary>
    public static event Action<EnemyHealth> OnHealthAdded = _ => { };

    /// <summary>The death of any enemy.</summary>
    public static event Action<EnemyHealth> OnHealthRemoved = _ => { };

    public bool IsDead => isDead;
    public bool IsSinking => isSinking;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        enemyAudio = GetComponent<AudioSource>();
        hitParticles = GetComponentInChildren<ParticleSystem>();
        characterController = GetComponent<CharacterController>();
        HealthBarGroup?.SetActive(false);
        currentHealth = startingHealth;
    }

    protected override void Start()
    {
        lootCollector = World.FindWithTag(LootCollectorTag);
        player = World.FindWithTag(GameTags.Player);
    }

    protected override void Update()
    {
        if (isSinking) Transform.Position += -Transform.Up * (sinkSpeed * Time.DeltaTime);
    }

    /// <summary>
    /// One hit. Without a player in the scene the hit still counts (and can kill); only the push is
    /// left out. The push is horizontal, straight away from the player.
    /// </summary>
    public void TakeDamage(int amount, Vector3 hitPoint)
    {
        if (isDead) return;
        enemyAudio?.Play();
        currentHealth -= amount;
        if (!hpBarShown)
        {
            hpBarShown = true;
            OnHealthAdded(this);
        }
        if (player is { IsDestroyed: false } p)
        {
            var away = Transform.Position - p.Transform.Position;
            away.Y = 0f;
            float length = away.Length();
            var direction = length > 0.00001f ? away / length : Vector3.Zero;
            StartCoroutine(KnockBack(direction, KnockBackSeconds));
        }
        OnHealthChanged(currentHealth / (float)startingHealth);
        if (hitParticles is not null)
        {
            hitParticles.Transform.Position = hitPoint;
            hitParticles.Play();
        }
        if (currentHealth <= 0)
        {
            Death();
            HealthBarGroup?.SetActive(false);
            OnHealthRemoved(this);
        }
        else if (FloatingTextPrefab is not null)
        {
            ShowFloatingText();
        }
    }

    public void StartSinking() => StartCoroutine(StartSinkingAnimation());

    /// <summary>Each frame of the push moves a share of the way to one unit further along it.</summary>
    private IEnumerator KnockBack(Vector3 direction, float duration)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float dt = Time.DeltaTime;
            elapsed += dt;
            var from = Transform.Position;
            Transform.Position = Vector3.Lerp(from, from + direction, Math.Clamp(dt * 9f, 0f, 1f));
            yield return null;
        }
    }

    private void ShowFloatingText()
    {
        var text = GameObjectUtil.SpawnParented(FloatingTextPrefab!, Transform.Position, Quaternion.Identity, Transform);
        if (text.GetComponentInChildren<WorldText>() is { } mesh)
            mesh.Text = currentHealth.ToString(CultureInfo.InvariantCulture);
    }

    private void Death()
    {
        isDead = true;
        if (characterController is not null) characterController.Enabled = false;
        anim?.SetTrigger("Dead");
        if (enemyAudio is not null)
        {
            enemyAudio.Clip = deathClip;
            enemyAudio.Play();
        }
        if (startingHealth < 10 || DropLootPrefab is null) return;
        // Loot flies to the collector; with none in the scene there is nowhere for it to go.
        if (lootCollector is not { IsDestroyed: false } collector) return;
        var random = World.Random;
        for (int i = 0; i < startingHealth / 10; i++)
        {
            var offset = new Vector3(random.Range(0, 3), random.Range(0, 3), random.Range(0, 3));
            var piece = GameObjectUtil.Spawn(DropLootPrefab, Transform.Position + offset);
            if (piece.GetComponent<DropLootFollowNeo>() is { } follower)
                follower.Target = collector.Transform;
        }
    }

    private IEnumerator StartSinkingAnimation()
    {
        if (GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = false;
        yield return new WaitForSeconds(2f);
        isSinking = true;
        yield return new WaitForSeconds(3f);
        World.Destroy(GameObject);
    }
}
