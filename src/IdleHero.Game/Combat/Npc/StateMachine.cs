namespace IdleHero.Game.KVT2020;

/// <summary>Ids of the messages a state machine can pass to its top state; none are defined yet.</summary>
public enum GameMessages;

/// <summary>A state of a <see cref="StateMachine"/>.</summary>
public interface State
{
    void OnUpdate();
    void OnSecondaryUpdate();
    void OnEnter();
    void OnExit();
    void OnEvent(string eventName);
    void OnMessage(GameMessages messageId, object? payload);
    StateMachine? GetStateMachine();
    void SetStateMachine(StateMachine? machine);
}

/// <summary>A state whose hooks do nothing; it remembers the machine it was pushed on.</summary>
public class StateBase : State
{
    protected StateMachine? stateMachine;

    public virtual void OnUpdate() { }
    public virtual void OnSecondaryUpdate() { }
    public virtual void OnEnter() { }
    public virtual void OnExit() { }
    public virtual void OnEvent(string eventName) { }
    public virtual void OnMessage(GameMessages messageId, object? payload) { }
    public StateMachine? GetStateMachine() => stateMachine;
    public void SetStateMachine(StateMachine? machine) => stateMachine = machine;
}

/// <summary>
/// A stack of states whose top is the current one. A state may change the machine from inside its
/// own enter or frame step; the change takes effect at once, so the caller must stop touching the
/// machine after it.
/// </summary>
public sealed class StateMachine
{
    private readonly Stack<State> stateStack = new();

    /// <summary>Replaces everything: the top state exits, the states below are dropped without a call.</summary>
    public void ChangeState(State state)
    {
        if (stateStack.Count > 0)
        {
            stateStack.Pop().OnExit();
            stateStack.Clear();
        }
        PushState(state);
    }

    /// <summary>Puts a state over the current one, which hears nothing of it.</summary>
    public void PushState(State state)
    {
        state.SetStateMachine(this);
        stateStack.Push(state);
        state.OnEnter();
    }

    /// <summary>Removes the top state when another lies below it; the new top gets no call.</summary>
    public void PopState()
    {
        if (stateStack.Count < 2) return;
        stateStack.Pop().OnExit();
    }

    public void UpdateTopState()
    {
        if (stateStack.Count > 0) stateStack.Peek().OnUpdate();
    }

    public State? GetCurrentState() => stateStack.Count > 0 ? stateStack.Peek() : null;

    public void SendStateMessage(GameMessages messageId, object? payload)
    {
        if (stateStack.Count > 0) stateStack.Peek().OnMessage(messageId, payload);
    }
}
