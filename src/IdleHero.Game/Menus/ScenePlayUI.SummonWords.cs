namespace IdleHero.Game.Combat;

public sealed partial class ScenePlayUI
{
    /// <summary>The part words of the summon buttons' names, by part.</summary>
    public static readonly string[] SummonPartWords = ["Weapon", "Necklace", "Ring"];
}
