namespace IdleHero.Game.State;

public static partial class QvConst
{
    // The three links belong to the deployment: the composition root sets them from the settings
    // at start-up. Empty until then, so nothing opens a compiled-in address.
    public static string StoreUrl { get; set; } = "";
    public static string PrivacyUrl { get; set; } = "";
    public static string InEuUrl { get; set; } = "";
}
