using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// A 2D potion: hops out with a random velocity when it starts, and once it has touched the
/// "Ground Boundary" moves straight to <see cref="target"/> every frame, stopping on it.
/// </summary>
public sealed class PotionHP : Component, ICollisionEnter2D
{
    public const string GroundName = "Ground Boundary";

    /// <summary>Range of the starting horizontal velocity, x to y.</summary>
    public Vector2 horizonal = new(-0.25f, 0.25f);

    /// <summary>Range of the starting vertical velocity, x to y.</summary>
    public Vector2 vertical = new(0.3f, 0.5f);

    public Vector3 target = new(0.73f, 0.4f, 0f);
    public float speed = 10f;
    public bool landed;

    protected override void Start()
    {
        if (GetComponent<Rigidbody2D>() is { } body)
            body.Velocity = new Vector2(World.Random.Range(horizonal.X, horizonal.Y), World.Random.Range(vertical.X, vertical.Y));
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Name != GroundName || landed)
            return;
        landed = true;
        // From here on only the flight moves it: gravity would pull it off its straight way.
        if (GetComponent<Rigidbody2D>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.IsKinematic = true;
        }
    }

    protected override void Update()
    {
        if (landed)
            Transform.Position = MathUtil.MoveTowards(Transform.Position, target, speed * Time.DeltaTime);
    }
}
