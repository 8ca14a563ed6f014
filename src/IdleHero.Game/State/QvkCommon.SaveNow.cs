using IdleHero.Engine;

namespace IdleHero.Game.State;

public sealed partial class QvkCommon
{
    /// <summary><see cref="SaveLocal"/> for callers that must know the save reached the disk,
    /// such as a mailbox grant that deletes the server row only once it is saved.</summary>
    public bool TrySaveLocal() => SaveTo(SaveStore(), World.Clock.LocalNow, World.Log.Error);
}
