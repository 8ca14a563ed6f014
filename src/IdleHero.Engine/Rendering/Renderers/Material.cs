namespace IdleHero.Engine.Rendering;

/// <summary>
/// How a renderer's surface looks: a tint multiplied into its colour and an outline. Renderers share
/// a material until one asks for its own copy (<see cref="Renderer.Material"/>), so changing a
/// shared one changes every renderer that uses it.
/// </summary>
public sealed class Material
{
    public Material(string name = "Default") => Name = name;

    public string Name { get; set; }
    public Color Tint { get; set; } = Color.White;
    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>A fresh white material with no outline.</summary>
    public static Material Default() => new();

    public Material Clone() => new(Name) { Tint = Tint, Outline = Outline, OutlineColor = OutlineColor };

    /// <summary>Makes this material look as <paramref name="other"/> does, as its <see cref="Clone"/> would.</summary>
    public void CopyFrom(Material other)
    {
        Name = other.Name;
        Tint = other.Tint;
        Outline = other.Outline;
        OutlineColor = other.OutlineColor;
    }

    public override string ToString() => Name;
}
