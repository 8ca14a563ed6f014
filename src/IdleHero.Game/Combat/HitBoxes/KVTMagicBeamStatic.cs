using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// A beam from this object to <see cref="playerTransform"/> that hurts the first monster in its ray
/// at every physics step. It builds its line and end effects at each activation (plain instances it
/// owns) and drops the line at each deactivation; the end effects stay behind.
/// </summary>
public sealed class KVTMagicBeamStatic : Component
{
    public GameObject? beamLineRendererPrefab;
    public GameObject? beamStartPrefab;
    public Transform? playerTransform;
    public bool alwaysOn = true;
    public float textureScrollSpeed = 5f;
    public float textureLengthScale = 3f;

    private GameObject? beamStart;
    private GameObject? beamEnd;
    private GameObject? beamLine;
    private LineRenderer? lineRenderer;

    protected override void OnEnable()
    {
        if (alwaysOn)
            SpawnBeam();
    }

    protected override void OnDisable() => RemoveBeam();

    public void SpawnBeam()
    {
        if (beamLineRendererPrefab is null)
        {
            World.Log.Error("Add a prefab with a line renderer to the MagicBeamStatic script on " + Name + "!");
            return;
        }
        if (beamStartPrefab is not null)
        {
            beamStart = World.Instantiate(beamStartPrefab, Transform.Position, Quaternion.Identity);
            beamEnd = World.Instantiate(beamStartPrefab, Transform.Position, Quaternion.Identity);
        }
        beamLine = World.Instantiate(beamLineRendererPrefab, Transform.Position, Transform.Rotation);
        beamLine.Transform.SetParent(Transform);
        beamLine.Transform.Rotation = Transform.Rotation;
        lineRenderer = beamLine.GetComponentInChildren<LineRenderer>();
        if (lineRenderer is not null)
        {
            lineRenderer.UseWorldSpace = true;
            lineRenderer.PositionCount = 2;
        }
    }

    public void RemoveBeam()
    {
        if (beamLine is not null)
            World.Destroy(beamLine);
        beamLine = null;
        lineRenderer = null;
    }

    protected override void FixedUpdate()
    {
        // A beam without a far end has nowhere to point: it stays idle instead of failing every step.
        if (beamLine is null || playerTransform is null || playerTransform.IsDestroyed)
            return;
        var from = Transform.Position;
        var to = playerTransform.Position;
        lineRenderer?.SetPosition(0, from);
        lineRenderer?.SetPosition(1, to);
        float length = Vector3.Distance(from, to);
        if (World.Physics().Raycast(from, Transform.Forward, out var hit, length)
            && hit.GameObject.CompareTag(QvConst.TagEnemy)
            && hit.GameObject.GetComponent<KvtEnemyControl>() is { } enemy)
            enemy.TakeDamage(0, false);
        BeamVisuals.PlaceEnds(beamStart, beamEnd, from, to);
        BeamVisuals.Scroll(lineRenderer, length, textureLengthScale, textureScrollSpeed, Time.DeltaTime);
    }
}

/// <summary>End effects and texture scroll shared by the two beams.</summary>
internal static class BeamVisuals
{
    public static void PlaceEnds(GameObject? start, GameObject? end, Vector3 from, Vector3 to)
    {
        if (start is { IsDestroyed: false })
        {
            start.Transform.Position = from;
            if (to != from) start.Transform.LookAt(to);
        }
        if (end is { IsDestroyed: false })
        {
            end.Transform.Position = to;
            if (to != from) end.Transform.LookAt(from);
        }
    }

    public static void Scroll(LineRenderer? line, float length, float lengthScale, float speed, float dt)
    {
        if (line is null) return;
        line.TextureScale = new Vector2(length / lengthScale, 1f);
        line.TextureOffset -= new Vector2(dt * speed, 0f);
    }
}
