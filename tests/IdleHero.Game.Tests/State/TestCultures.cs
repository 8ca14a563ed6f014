using System.Globalization;

namespace IdleHero.Game.Tests.State;

/// <summary>The cultures the number texts are checked in: real ones by name, and two made up to catch
/// a separator or group size taken for granted.</summary>
internal static class TestCultures
{
    public static CultureInfo Make(string name)
    {
        if (name == "long separators" || name == "groups of two")
        {
            var culture = (CultureInfo)CultureInfo.GetCultureInfo("en-US").Clone();
            culture.NumberFormat.NumberGroupSeparator = name == "long separators" ? " thousand-group " : "'";
            culture.NumberFormat.NumberDecimalSeparator = name == "long separators" ? " and a point " : ",";
            if (name == "groups of two")
                culture.NumberFormat.NumberGroupSizes = new[] { 2 };
            return culture;
        }
        return CultureInfo.GetCultureInfo(name);
    }
}
