/*
 * Holds the string names of a figure's parts as constants, with an internal array that groups the
 * posable ones.
 */
namespace IdleHero.Engine.Animation;

/// <summary>Names of the posable parts of a primitive figure.</summary>
public static class RigPart
{
    public const string Body = "Body";
    public const string Head = "Head";
    public const string ArmLeft = "ArmL";
    public const string ArmRight = "ArmR";
    public const string LegLeft = "LegL";
    public const string LegRight = "LegR";
    public const string Weapon = "Weapon";

    /// <summary>
    /// Weapon is left out, so code that walks this array does not reach it.
    /// </summary>
    internal static readonly string[] Posable = { Body, Head, ArmLeft, ArmRight, LegLeft, LegRight };
}
