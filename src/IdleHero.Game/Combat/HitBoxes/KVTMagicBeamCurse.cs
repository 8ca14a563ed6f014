/*
 * Treats beamLine as the mark of a running beam: SpawnBeam sets it, FixedUpdate works only while
 * it is set, and RemoveBeam clears it. Activation spawns the beam only when alwaysOn is set;
 * otherwise SpawnBeam has to be called, while deactivation removes the beam in either case.
 * BeamVisuals places the end effects and scrolls the texture from the points computed here.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// A turning beam of fixed length that hurts nothing. Its line and end effects come from the pool at
/// each activation and go back at each deactivation.
/// </summary>
public sealed class KVTMagicBeamCurse : Component
{
    public float beamLength = 7f;
    public GameObject? beamLineRendererPrefab;
    public GameObject? beamStartPrefab;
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
        var at = Transform.Position;
        if (beamStartPrefab is not null)
        {
            beamStart = GameObjectUtil.Spawn(beamStartPrefab, at);
            beamEnd = GameObjectUtil.Spawn(beamStartPrefab, at);
        }
        beamLine = GameObjectUtil.Spawn(beamLineRendererPrefab, at);
        beamLine.Transform.Position = at;
        beamLine.Transform.SetParent(Transform);
        beamLine.Transform.Rotation = Transform.Rotation;
        lineRenderer = beamLine.GetComponentInChildren<LineRenderer>();
        if (lineRenderer is not null)
        {
            // FixedUpdate writes world positions into exactly two points, so the line must not
            // read them as local to its parent.
            lineRenderer.UseWorldSpace = true;
            lineRenderer.PositionCount = 2;
        }
    }

    public void RemoveBeam()
    {
        GameObjectUtil.Despawn(beamStart, 0f);
        GameObjectUtil.Despawn(beamEnd, 0f);
        GameObjectUtil.Despawn(beamLine, 0f);
        // The pool can hand these instances out again, so no reference may stay behind through
        // which this beam would still move them.
        beamStart = beamEnd = beamLine = null;
        lineRenderer = null;
    }

    protected override void FixedUpdate()
    {
        if (beamLine is null)
            return;
        // Turning comes before the end point is computed, so line and end effects use this step's
        // heading.
        Transform.Rotate(new Vector3(0f, 10f * Time.FixedDeltaTime, 0f));
        var from = Transform.Position;
        var to = from + Transform.Forward * beamLength;
        lineRenderer?.SetPosition(0, from);
        lineRenderer?.SetPosition(1, to);
        BeamVisuals.PlaceEnds(beamStart, beamEnd, from, to);
        // With the defaults the texture scale along the line is 7 / 3, about 2.33.
        BeamVisuals.Scroll(lineRenderer, beamLength, textureLengthScale, textureScrollSpeed, Time.DeltaTime);
    }
}
