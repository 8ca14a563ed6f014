using System.Globalization;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

public sealed partial class ScenePlayUI
{
    public const int SummonRateTallyDraws = 10_000;

    /// <summary>
    /// Developer tally of the summon draw: 10,000 weapon draws counted by part and grade, written to
    /// the log. Only the weapon row is drawn; the other rows stay 0. Nothing in the record changes.
    /// </summary>
    public void TestDropRate_Summon()
    {
        var counts = new int[3, 6];
        for (int i = 0; i < SummonRateTallyDraws; i++)
        {
            int id = Balance.RollSummonGearId(0);
            int part = id / 100 - 1, grade = id % 100 / 4;
            if ((uint)part < 3 && (uint)grade < 6) counts[part, grade]++;
        }
        const string rule = "================================================";
        var r = Record;
        World.Log.Info(rule);
        string[] names = ["Weapon", "Necklace", "Ring"];
        for (int part = 0; part < 3; part++)
        {
            int lv = part < r.SUMMON_LV.Length ? r.SUMMON_LV[part] : 0;
            World.Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} Lv: {1}", names[part], lv + 1));
            World.Log.Info(string.Format(CultureInfo.InvariantCulture, "일:{0:N0} / 이:{1:N0} / 삼:{2:N0} / 사:{3:N0} / 오:{4:N0} / 육:{5:N0}",
                counts[part, 0], counts[part, 1], counts[part, 2], counts[part, 3], counts[part, 4], counts[part, 5]));
        }
        World.Log.Info(rule);
    }
}
