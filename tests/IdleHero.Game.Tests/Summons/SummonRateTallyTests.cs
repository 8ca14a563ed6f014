/*
 * Runs the drop-rate tally and reads its result back from the log lines added since the call,
 * checking that 10,000 weapon draws are reported and the record stays as it was.
 */
using System.Globalization;

namespace IdleHero.Game.Tests.Summons;

public class SummonRateTallyTests
{
    [Fact]
    public void The_tally_logs_ten_thousand_weapon_draws_by_grade_and_changes_nothing()
    {
        using var s = new SummonScene(r => r.SUMMON_LV[0] = 4);
        int heldBefore = s.Held(0) + s.Held(1) + s.Held(2);
        int linesBefore = s.Scene.Host.Log.Lines.Count;

        s.InFrame(() => s.Ui.TestDropRate_Summon());

        var lines = s.Scene.Host.Log.Lines.Skip(linesBefore).Select(l => l.Message).ToList();
        int start = lines.IndexOf("================================================");
        Assert.True(start >= 0);
        // Levels are logged counting from one, so the stored 4 reads 5.
        Assert.Equal("Weapon Lv: 5", lines[start + 1]);
        Assert.Equal("Necklace Lv: 1", lines[start + 3]);
        Assert.Equal("일:0 / 이:0 / 삼:0 / 사:0 / 오:0 / 육:0", lines[start + 4]);
        Assert.Equal("Ring Lv: 1", lines[start + 5]);
        Assert.Equal("================================================", lines[start + 7]);
        // Each cell is a one-character label, a colon and a count with thousands separators, so
        // the first two characters are cut before parsing.
        int weaponTotal = lines[start + 2].Split(" / ").Sum(cell => int.Parse(cell[2..], NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
        Assert.Equal(10_000, weaponTotal);
        Assert.Equal(heldBefore, s.Held(0) + s.Held(1) + s.Held(2));
        Assert.Equal([4, 0, 0], s.Record.SUMMON_LV);
    }
}
