using System.Numerics;
using IdleHero.Engine.Audio;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Props;

/// <summary>Picks up loot that touches its trigger, with a sound.</summary>
public sealed class PlayerLoot : Component
{
    public const string LootTag = "loot";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(LootTag)) return;
        // A pooled piece sits under its pool: only the piece goes back, the pool and its other pieces stay.
        var piece = other.GetComponentInParent<RecycleGameObject>()?.GameObject ?? other.GameObject;
        GameObjectUtil.Despawn(piece, 0f);
        GetComponent<AudioSource>()?.Play();
    }
}

/// <summary>Turns an object by a fixed number of degrees every frame, whatever the frame time.</summary>
public sealed class RotateObj : Component
{
    public GameObject? rotateObject;
    public Vector3 rotateSpeed;

    protected override void Update() => rotateObject?.Transform.Rotate(rotateSpeed);
}

/// <summary>Removes its own object when a minimap blocker touches its trigger.</summary>
public sealed class MinimapBlockRemove : Component
{
    public const string BlockTag = "MinimapBlock";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(BlockTag)) World.Destroy(GameObject);
    }
}

/// <summary>Plays its sound once before its first frame.</summary>
[OncePerInstance]
public sealed class AutoPlaySound : Component
{
    protected override void Start() => GetComponent<AudioSource>()?.Play();
}

/// <summary>Finds the objects on one layer.</summary>
public sealed class FindObjLayer : Component
{
    public const int LookedUpLayer = 11;

    protected override void Start() => FindObjectsInLayer(LookedUpLayer);

    /// <summary>The active objects on the layer, or null when there is none.</summary>
    public GameObject[]? FindObjectsInLayer(int layer)
    {
        var found = new List<GameObject>();
        if (World.ActiveScene is { } scene)
            foreach (var root in scene.RootObjects)
                Collect(root, layer, found);
        return found.Count == 0 ? null : found.ToArray();
    }

    private static void Collect(GameObject go, int layer, List<GameObject> into)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        if (go.Layer == layer) into.Add(go);
        foreach (var child in go.Transform.Children)
            Collect(child.GameObject, layer, into);
    }
}
