using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>The instances of one pooled template, children of the pool object; the list only grows.</summary>
public sealed class MyObjectPool : Component
{
    public RecycleGameObject? recycleGameObject;
    public readonly List<RecycleGameObject> instances = [];

    /// <summary>The newest free instance moved to the position, else a new one; switched on and restarted.</summary>
    public RecycleGameObject NextObject(Vector3 position)
    {
        RecycleGameObject? instance = null;
        for (int i = instances.Count - 1; i >= 0; i--)
        {
            var candidate = instances[i];
            // Instances destroyed outside the pool stay listed; they are never handed out.
            if (!candidate.IsDestroyed && !candidate.GameObject.ActiveSelf)
            {
                instance = candidate;
                break;
            }
        }
        if (instance is null)
        {
            instance = CreateInstance(position);
        }
        else
        {
            // A parented spawn may have moved it elsewhere; a returned instance belongs to its pool again.
            if (instance.Transform.Parent != Transform)
                instance.Transform.SetParent(Transform, worldPositionStays: false);
            instance.Transform.Position = position;
        }
        instance.Restart();
        return instance;
    }

    public RecycleGameObject CreateInstance(Vector3 position)
    {
        var template = recycleGameObject ?? throw new InvalidOperationException($"{Name} has no template.");
        var clone = World.Instantiate(template.GameObject, position, template.Transform.Rotation, Transform);
        var instance = clone.GetComponent<RecycleGameObject>()!;
        instances.Add(instance);
        return instance;
    }
}
