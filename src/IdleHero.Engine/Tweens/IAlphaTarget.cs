namespace IdleHero.Engine.Tweens;

/// <summary>Anything with an opacity a tween can fade: renderers, 3D texts, interface widgets.</summary>
public interface IAlphaTarget
{
    /// <summary>Opacity, 0 transparent to 1 opaque.</summary>
    float Alpha { get; set; }
}
