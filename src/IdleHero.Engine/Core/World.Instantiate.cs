using System.Numerics;

namespace IdleHero.Engine;

public sealed partial class World
{
    /// <summary>
    /// Clones <paramref name="template"/> (a template or a scene object) with its children and
    /// components into the active scene, under <paramref name="parent"/> when given. The clone keeps
    /// the template's exact name. References between parts of the template point at the clone's parts.
    /// A template that reuses its freed clones (<see cref="GameObject.ReuseFreedClones"/>) gets one of
    /// them back, made into exactly what a new clone would be.
    /// </summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? SceneForNewObjects
            ?? throw new InvalidOperationException("no scene to instantiate into");
        var clone = MakeClone(template, scene);
        if (parent is not null) clone.Transform.SetParentRaw(parent);
        if (clone.IsLive) WakeTree(clone);
        return clone;
    }

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? SceneForNewObjects
            ?? throw new InvalidOperationException("no scene to instantiate into");
        var clone = MakeClone(template, scene);
        if (parent is not null) clone.Transform.SetParentRaw(parent);
        clone.Transform.Position = position;
        clone.Transform.Rotation = rotation;
        if (clone.IsLive) WakeTree(clone);
        return clone;
    }

    public T Instantiate<T>(T templateComponent, Transform? parent = null) where T : Component
    {
        var go = Instantiate(templateComponent.GameObject, parent);
        int index = templateComponent.GameObject.ComponentList.IndexOf(templateComponent);
        return (T)go.ComponentList[index];
    }
}
