/*
 * Holds the fixed table of level looks, each with a floor colour, a wall colour and the props
 * strewn in its rooms. The table is built once, when the class is first used, and PlayScene.Build
 * hands the same array to the controller of each scene it makes. Prop only shortens the entries.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;

namespace IdleHero.Game.Content;

/// <summary>The nine looks of a level: five hunting themes (five stages each), then the dungeons'.</summary>
public static class DungeonThemes
{
    /// <summary>
    /// Packs the three numbers into one vector, so a row reads as name, shape, x, y, z, colour and
    /// amount per room: the first bush is 0.9 by 0.7 by 0.9 with an amount of 10.
    /// </summary>
    private static DungeonProp Prop(string name, PrimitiveShape shape, float x, float y, float z, Color c, float perRoom) =>
        new(name, shape, new Vector3(x, y, z), c, perRoom);

    /// <summary>
    /// Order carries meaning: 0 to 4 are the hunting looks, Grass Ruins to Shadow Hall, and 5 to 8
    /// the dungeon looks, Stone Vault to Gold Mine. An entry put in the middle shifts the index of
    /// all those after it. The property has no setter, but the array is shared, so a change to an
    /// element is seen by every holder.
    /// </summary>
    public static DungeonTheme[] All { get; } =
    [
        new() { Name = "Grass Ruins", Floor = new(0.28f, 0.42f, 0.22f), Wall = new(0.45f, 0.42f, 0.36f),
            Props = [Prop("Bush", PrimitiveShape.Sphere, 0.9f, 0.7f, 0.9f, new(0.2f, 0.5f, 0.2f), 10), Prop("Stone", PrimitiveShape.Cube, 0.6f, 0.5f, 0.6f, new(0.5f, 0.5f, 0.5f), 6)] },
        new() { Name = "Sand Temple", Floor = new(0.72f, 0.62f, 0.4f), Wall = new(0.62f, 0.5f, 0.32f),
            Props = [Prop("Pillar", PrimitiveShape.Cylinder, 0.6f, 2.2f, 0.6f, new(0.8f, 0.72f, 0.5f), 8), Prop("Urn", PrimitiveShape.Sphere, 0.5f, 0.6f, 0.5f, new(0.6f, 0.35f, 0.2f), 6)] },
        new() { Name = "Frost Cave", Floor = new(0.7f, 0.8f, 0.9f), Wall = new(0.45f, 0.55f, 0.7f),
            Props = [Prop("Ice", PrimitiveShape.Cone, 0.7f, 1.6f, 0.7f, new(0.7f, 0.9f, 1f), 10)] },
        new() { Name = "Lava Keep", Floor = new(0.3f, 0.18f, 0.15f), Wall = new(0.25f, 0.2f, 0.2f),
            Props = [Prop("Ember", PrimitiveShape.Sphere, 0.5f, 0.5f, 0.5f, new(1f, 0.4f, 0.1f), 10), Prop("Rock", PrimitiveShape.Cube, 0.8f, 0.7f, 0.8f, new(0.2f, 0.15f, 0.15f), 6)] },
        new() { Name = "Shadow Hall", Floor = new(0.2f, 0.18f, 0.28f), Wall = new(0.3f, 0.25f, 0.4f),
            Props = [Prop("Crystal", PrimitiveShape.Cone, 0.5f, 1.4f, 0.5f, new(0.7f, 0.3f, 0.9f), 10)] },
        new() { Name = "Stone Vault", Floor = new(0.4f, 0.4f, 0.42f), Wall = new(0.3f, 0.3f, 0.33f),
            Props = [Prop("Crate", PrimitiveShape.Cube, 0.8f, 0.8f, 0.8f, new(0.5f, 0.35f, 0.2f), 8)] },
        new() { Name = "Arena", Floor = new(0.5f, 0.3f, 0.25f), Wall = new(0.4f, 0.25f, 0.2f),
            Props = [Prop("Banner", PrimitiveShape.Cube, 0.2f, 2.4f, 0.8f, new(0.8f, 0.1f, 0.1f), 6)] },
        new() { Name = "Wisdom Library", Floor = new(0.3f, 0.32f, 0.5f), Wall = new(0.35f, 0.3f, 0.25f),
            Props = [Prop("Shelf", PrimitiveShape.Cube, 1.4f, 2f, 0.5f, new(0.45f, 0.3f, 0.18f), 8), Prop("Orb", PrimitiveShape.Sphere, 0.4f, 0.4f, 0.4f, new(0.4f, 0.8f, 1f), 4)] },
        new() { Name = "Gold Mine", Floor = new(0.42f, 0.35f, 0.2f), Wall = new(0.35f, 0.28f, 0.18f),
            Props = [Prop("Gold", PrimitiveShape.Cube, 0.6f, 0.4f, 0.6f, new(1f, 0.8f, 0.2f), 10), Prop("Cart", PrimitiveShape.Cylinder, 0.9f, 0.6f, 0.9f, new(0.4f, 0.3f, 0.25f), 3)] },
    ];
}
