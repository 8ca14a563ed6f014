/*
 * Builds the pieces object templates are assembled from: roots, child objects, primitive shapes,
 * line rings, particle systems, trigger spheres and scale blooms. A template starts with a root,
 * which is then passed as the parent of further pieces. Rings and particle systems each get an
 * object of their own through Child and shapes go through PrimitiveModel.Part, while Trigger and
 * Bloom put their component on the very object they are given. The class holds no state, and the
 * new object or component is returned so that the caller can set more on it.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>Small pieces the effect, loot and hero templates are made of.</summary>
internal static class TemplateKit
{
    /// <summary>A template root; a pooled one carries the recycle component and the timer that frees it.</summary>
    public static GameObject Root(string name, float? pooledLife = null)
    {
        var go = GameObject.CreateTemplate(name);
        if (pooledLife is { } life)
        {
            // Only null means "not pooled": a life of 0 still adds both components, with a delay
            // of 0.
            go.AddComponent<RecycleGameObject>();
            go.AddComponent<EffectAutoDisable>().delay = life;
        }
        return go;
    }

    /// <summary>A template whose destroyed clones are made into later ones (see <see cref="GameObject.ReuseFreedClones"/>).</summary>
    public static GameObject Reused(GameObject template)
    {
        template.ReuseFreedClones = true;
        return template;
    }

    public static GameObject Child(GameObject parent, string name, Vector3 position = default)
    {
        var go = new GameObject(name, parent.Scene);
        go.Layer = parent.Layer;
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Set after the parent, so the position is read in the parent's space and not in the
        // scene's.
        go.Transform.LocalPosition = position;
        return go;
    }

    public static ShapeRenderer Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color,
        Vector3 euler = default)
    {
        var r = PrimitiveModel.Part(parent.Transform, name, shape, position, scale, color);
        if (euler != Vector3.Zero)
            r.Transform.LocalEulerAngles = euler;
        return r;
    }

    /// <summary>A flat circle of line segments in the object's local x-z plane.</summary>
    public static LineRenderer Ring(GameObject parent, string name, float radius, float width, Color color, float height = 0.05f,
        int segments = 32, float arcDegrees = 360f)
    {
        var go = Child(parent, name);
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Width = width;
        line.Color = color;
        bool closed = arcDegrees >= 360f;
        line.Loop = closed;
        // An open arc needs one point more than it has segments, because no closing line joins its
        // ends. With 32 segments a full circle gets 32 points 11.25 degrees apart, and a 90-degree
        // arc gets 33, from -45 to 45 degrees.
        int count = closed ? segments : segments + 1;
        var points = new Vector3[count];
        float start = closed ? 0f : -arcDegrees / 2f;
        for (int i = 0; i < count; i++)
        {
            // Angle 0 lies on the local +z axis and positive angles turn towards +x, so an open
            // arc is centred on +z.
            float a = (start + arcDegrees * i / segments) * MathF.PI / 180f;
            points[i] = new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        }
        line.SetPositions(points);
        return line;
    }

    public static ParticleSystem Particles(GameObject parent, string name, Color start, Color end, int burst, float rate,
        Vector2 speed, Vector2 size, Vector2 life, float radius = 0f, float gravity = 0f, Vector3 position = default, bool loop = false)
    {
        var ps = Child(parent, name, position).AddComponent<ParticleSystem>();
        ps.Loop = loop;
        // A one-shot system runs for life.Y but at least 0.3: a life of (0.2, 0.5) gives 0.5, and
        // (0.1, 0.2) gives 0.3.
        ps.Duration = loop ? 1f : MathF.Max(life.Y, 0.3f);
        ps.Burst = burst;
        ps.RateOverTime = rate;
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.StartLifetime = life;
        ps.StartColor = start;
        ps.EndColor = end;
        ps.ShapeRadius = radius;
        ps.GravityModifier = gravity;
        return ps;
    }

    public static SphereCollider Trigger(GameObject go, float radius, Vector3 centre = default)
    {
        var c = go.AddComponent<SphereCollider>();
        c.IsTrigger = true;
        c.Radius = radius;
        c.Center = centre;
        return c;
    }

    public static EffectBloom Bloom(GameObject go, float from, float to, float duration, float fadeFrom = 0.5f)
    {
        var b = go.AddComponent<EffectBloom>();
        b.fromScale = new Vector3(from);
        b.toScale = new Vector3(to);
        b.duration = duration;
        b.fadeFrom = fadeFrom;
        return b;
    }
}
