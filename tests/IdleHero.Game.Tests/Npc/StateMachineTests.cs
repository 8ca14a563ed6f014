/*
 * Runs short scripts against a bare StateMachine, without a scene or host, and compares the hooks
 * that fired with an expected log. Each Rec state writes to the list shared by its script, so the
 * joined text shows the order across states as well as the hooks of each one. The state left on
 * top is checked separately, because a pop gives the newly uncovered state no hook to log.
 */
using IdleHero.Game.KVT2020;

namespace IdleHero.Game.Tests.Npc;

/// <summary>The stack of states: which hooks run on each change, and a change made from inside a hook.</summary>
public class StateMachineTests
{
    /// <summary>
    /// The log entry is written before the callback runs, so hooks caused by a nested change appear
    /// after this state's own "+". The callback uses stateMachine, which the machine must therefore
    /// have set before it calls OnEnter.
    /// </summary>
    private sealed class Rec(string name, List<string> log, Action<StateMachine>? onEnter = null) : StateBase
    {
        public readonly string Name = name;
        public override void OnEnter() { log.Add(Name + "+"); onEnter?.Invoke(stateMachine!); }
        public override void OnExit() => log.Add(Name + "-");
        public override void OnUpdate() => log.Add(Name + ".update");
        /// <summary>
        /// The payload is part of the entry, so a 7 sent to B reads "B.msg(7)".
        /// </summary>
        public override void OnMessage(GameMessages messageId, object? payload) => log.Add($"{Name}.msg({payload})");
    }

    // A script of operations on a machine, the log of hooks it must produce, and the top state after it.
    public static TheoryData<string, Action<StateMachine, List<string>>, string, string?> Scripts => new()
    {
        { "change on an empty machine", (m, l) => m.ChangeState(new Rec("A", l)), "A+", "A" },
        { "change exits the top only", (m, l) => { m.ChangeState(new Rec("A", l)); m.PushState(new Rec("B", l)); m.ChangeState(new Rec("C", l)); }, "A+ B+ B- C+", "C" },
        { "push leaves the state below alone", (m, l) => { m.ChangeState(new Rec("A", l)); m.PushState(new Rec("B", l)); }, "A+ B+", "B" },
        { "pop needs two states", (m, l) => { m.ChangeState(new Rec("A", l)); m.PopState(); }, "A+", "A" },
        { "pop exits the top, the new top hears nothing", (m, l) => { m.ChangeState(new Rec("A", l)); m.PushState(new Rec("B", l)); m.PopState(); }, "A+ B+ B-", "A" },
        { "the states below a change are dropped", (m, l) => { m.ChangeState(new Rec("A", l)); m.PushState(new Rec("B", l)); m.ChangeState(new Rec("C", l)); m.PopState(); }, "A+ B+ B- C+", "C" },
        { "update and messages reach the top only", (m, l) => { m.ChangeState(new Rec("A", l)); m.PushState(new Rec("B", l)); m.UpdateTopState(); m.SendStateMessage(default, 7); }, "A+ B+ B.update B.msg(7)", "B" },
        { "update and messages on an empty machine", (m, l) => { m.UpdateTopState(); m.SendStateMessage(default, null); m.PopState(); }, "", null },
        { "a change from inside enter takes effect at once", (m, l) => m.ChangeState(new Rec("A", l, mm => mm.ChangeState(new Rec("B", l)))), "A+ A- B+", "B" },
        { "a re-entrant change over a pushed state", (m, l) => { m.ChangeState(new Rec("A", l)); m.PushState(new Rec("B", l, mm => mm.ChangeState(new Rec("C", l)))); m.PopState(); }, "A+ B+ B- C+", "C" },
    };

    /// <summary>
    /// Take the re-entrant case: pushing B logs "A+ B+", then B's enter hook changes to C, which
    /// exits B, drops A without an exit hook and enters C. The final pop finds a single state and
    /// does nothing, so C stays on top. An outer push that still placed B after its hook returned
    /// would fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void Hooks_run_in_stack_order(string name, Action<StateMachine, List<string>> script, string log, string? top)
    {
        var machine = new StateMachine();
        var lines = new List<string>();
        script(machine, lines);
        Assert.True(log == string.Join(' ', lines), $"{name}: {string.Join(' ', lines)}");
        // An empty machine has no current state, so the expected name is null there.
        Assert.Equal(top, (machine.GetCurrentState() as Rec)?.Name);
    }

    /// <summary>
    /// Uses a plain StateBase, so the link to the machine comes from PushState and not from
    /// anything Rec does.
    /// </summary>
    [Fact]
    public void A_pushed_state_knows_its_machine()
    {
        var machine = new StateMachine();
        var state = new StateBase();
        machine.PushState(state);
        Assert.Same(machine, state.GetStateMachine());
    }
}
