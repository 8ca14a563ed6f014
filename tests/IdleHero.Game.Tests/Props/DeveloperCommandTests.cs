using IdleHero.Engine;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Props;

/// <summary>The developer commands: present in debug builds only, harmless to real players' data.</summary>
public class DeveloperCommandTests
{
    [Theory]
    [InlineData("IdleHero.Game.Props.YBR_Test")]
    [InlineData("IdleHero.Game.Props.YBR_Lobby")]
    public void Developer_commands_exist_in_debug_builds_only(string typeName)
    {
        var type = typeof(QvkCommon).Assembly.GetType(typeName);
#if DEBUG
        Assert.NotNull(type);
#else
        Assert.Null(type);
#endif
    }

#if DEBUG
    [Theory]
    [InlineData(false, "http://127.0.0.1:47100", false)]
    [InlineData(true, "http://127.0.0.1:47100", true)]
    [InlineData(true, "http://localhost:47100", true)]
    [InlineData(true, "https://dynamodb.ap-northeast-2.amazonaws.com", false)]
    [InlineData(true, "", false)]
    public void Test_rows_go_to_a_local_table_server_only(bool localMode, string url, bool sends) =>
        Assert.Equal(sends, IdleHero.Game.Props.YBR_Test.SendsToLocalServer(new CloudOptions { LocalMode = localMode, ServiceUrl = url }));

    [Fact]
    public void The_test_user_names_are_plainly_fake()
    {
        Assert.StartsWith("ZZ_Dev", IdleHero.Game.Props.YBR_Test.TestUserName);
        Assert.StartsWith("ZZ_Dev", IdleHero.Game.Props.YBR_Test.SecondTestUserName);
    }

    [Fact]
    public void A_hundred_levels_give_a_stat_point_each_through_the_wired_operation_and_say_so_when_unwired()
    {
        IdleHero.Game.Props.YBR_Test commands = null!;
        QvkCommon record = null!;
        using var host = PropScene.Load(scene =>
        {
            record = new GameObject("QvkCommon", scene).AddComponent<QvkCommon>();
            commands = new GameObject("YBR_Test", scene).AddComponent<IdleHero.Game.Props.YBR_Test>();
        });
        int level = record.LV, points = 0;
        commands.AddStatPoint = () => points++;
        host.InFrame(commands.HundredLevels);
        Assert.Equal(level + 100, record.LV);
        Assert.Equal(100, points);

        commands.TestDropRate_Summon = null;
        host.InFrame(commands.SummonRateTest);
        Assert.True(host.Log.Contains("TestDropRate_Summon is not wired"));
    }

    public static TheoryData<string, string> Tables => new()
    {
        { nameof(IdleHero.Game.Props.YBR_Test.ExperienceTable), "LV:976, Hunts:" },
        { nameof(IdleHero.Game.Props.YBR_Test.ExperienceDungeonTable), "99: " },
        { nameof(IdleHero.Game.Props.YBR_Test.WeaponValueTable), "9: AtkInUse = 5120" },
        { nameof(IdleHero.Game.Props.YBR_Test.MonsterTable), "29: " },
        { nameof(IdleHero.Game.Props.YBR_Test.UpgradePriceTable), "x500: " },
        { nameof(IdleHero.Game.Props.YBR_Test.ScaledRewardTable), "10: " },
        { nameof(IdleHero.Game.Props.YBR_Test.SummonLevelTable), "9: " },
        { nameof(IdleHero.Game.Props.YBR_Test.GearTierTable), "2401 ==> " },
        { nameof(IdleHero.Game.Props.YBR_Test.GoldTables), "[99] GOLD_DUN :" },
        { nameof(IdleHero.Game.Props.YBR_Test.BigNumberLog), "STR: " },
        { nameof(IdleHero.Game.Props.YBR_Test.LogTheClock), "---------" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Table_commands_write_their_last_row_to_the_log(string command, string lastRow)
    {
        IdleHero.Game.Props.YBR_Test commands = null!;
        using var host = PropScene.Load(scene =>
        {
            PlayerRecordRepair.Apply(new GameObject("QvkCommon", scene).AddComponent<QvkCommon>());
            commands = new GameObject("YBR_Test", scene).AddComponent<IdleHero.Game.Props.YBR_Test>();
        });
        host.InFrame(() => typeof(IdleHero.Game.Props.YBR_Test).GetMethod(command)!.Invoke(commands, null));
        Assert.Contains(host.Log.Lines, l => l.Message.StartsWith(lastRow, StringComparison.Ordinal));
    }
#endif
}
