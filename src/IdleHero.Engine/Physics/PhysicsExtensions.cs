namespace IdleHero.Engine;

public static class PhysicsExtensions
{
    /// <summary>The world's 3D physics, added to its frame on first use.</summary>
    public static PhysicsSystem Physics(this World world)
    {
        var p = world.GetSystem<PhysicsSystem>();
        if (p is null)
        {
            p = new PhysicsSystem();
            world.AddSystem(p);
        }
        return p;
    }

    /// <summary>The world's 2D stand-in physics, added to its frame on first use.</summary>
    public static Physics2DSystem Physics2D(this World world)
    {
        var p = world.GetSystem<Physics2DSystem>();
        if (p is null)
        {
            p = new Physics2DSystem();
            world.AddSystem(p);
        }
        return p;
    }
}
