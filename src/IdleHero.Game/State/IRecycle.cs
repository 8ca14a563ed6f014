namespace IdleHero.Game.State;

/// <summary>A component that resets itself when its pooled object is handed out again or returned.</summary>
public interface IRecycle
{
    /// <summary>Right after a spawn switched the object on.</summary>
    void OnRestart();

    /// <summary>Right after a despawn switched the object off.</summary>
    void OnShutdown();
}
