using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

// The menu operations the stage flow calls before their panels exist: the record is kept right, the
// panels themselves come with their own work.
public sealed partial class ScenePlayUI
{
    /// <summary>Counts quest progress into the record: daily progress capped at its target, repeat cycles.</summary>
    public void PlusQuestProg(int kind, int amount)
    {
        if ((uint)kind >= 8) return;
        var r = Record;
        int target = QvConst.QuestTargets[0, kind], step = QvConst.QuestTargets[1, kind];
        if (kind + 1 < r.QUEST_DAILY_PROG.Length && r.QUEST_DAILY_PROG[kind + 1] < target)
            r.QUEST_DAILY_PROG[kind + 1] = Math.Min(target, r.QUEST_DAILY_PROG[kind + 1] + amount);
        if (kind < r.QUEST_REPEAT_PROG.Length)
        {
            r.QUEST_REPEAT_PROG[kind] += amount;
            if (kind < r.QUEST_REPEAT_LV.Length)
                r.QUEST_REPEAT_LV[kind] = r.QUEST_REPEAT_PROG[kind] / step;
        }
    }

    public void LoadPostboxItemOffline() { }

    public void CheckQuestNButtons() { }

    public void CheckSummonLevelNButton() { }
}
