/*
 * Draws the visible pieces of a dungeon level through one system per world. A DungeonShape
 * registers itself in the system's list when enabled and leaves it when disabled. On each run the
 * system turns the listed shapes into items of the world's draw list.
 */
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine;

/// <summary>Picture of one piece of a laid dungeon: a unit primitive scaled and placed by its transform.</summary>
public sealed class DungeonShape : Component
{
    internal DungeonDrawSystem? System;

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;
    public Color Color { get; set; } = Color.White;

    protected internal override void OnEnable()
    {
        var w = World;
        System = w.GetSystem<DungeonDrawSystem>();
        // The first shape enabled in a world creates the system; later ones find it.
        if (System is null) w.AddSystem(System = new DungeonDrawSystem());
        System.Shapes.Add(this);
    }

    protected internal override void OnDisable() => System?.Shapes.Remove(this);
}

/// <summary>Puts the dungeon's floors, walls and props into the frame's picture.</summary>
public sealed class DungeonDrawSystem : IFrameSystem
{
    internal readonly List<DungeonShape> Shapes = new();

    public FramePhase Phase => FramePhase.Draw;

    public void Run(World world)
    {
        var list = world.Render.DrawList.Shapes;
        foreach (var s in Shapes)
        {
            if (s.IsDestroyed || !s.Enabled || !s.GameObject.ActiveInHierarchy) continue;
            var t = s.Transform;
            // System.Numerics applies the left matrix first, so size and rotation act about the
            // piece's own centre before it is moved.
            var m = System.Numerics.Matrix4x4.CreateScale(t.LossyScale) *
                    System.Numerics.Matrix4x4.CreateFromQuaternion(t.Rotation) *
                    System.Numerics.Matrix4x4.CreateTranslation(t.Position);
            list.Add(new ShapeItem(s.Shape, m, s.Color, false, s.GameObject.Layer));
        }
    }

    public void OnSceneUnloaded(Scene scene) => Shapes.RemoveAll(s => s.IsDestroyed || s.GameObject.Scene == scene);
}
