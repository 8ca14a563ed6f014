using System.Globalization;
using IdleHero.Engine;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.Online.Lobby;
using IdleHero.Game.State;

namespace IdleHero.Playthrough;

/// <summary>
/// The lobby's two cloud calls answered on the next frame through the world's main-thread queue, as
/// the cloud client's outcomes arrive: the version is always current; a name is registered unless the
/// device's table already holds it, or the service is down, when the lobby shows the cloud client's
/// notice for that case. The table of names outlives the processes.
/// </summary>
public sealed class ScriptedLobbyCloud : ILobbyCloud
{
    // The texts the cloud client shows for a name: taken, registered, the check failed.
    private const int TextNameTaken = 160, TextNameRegistered = 161, TextNameCheckFailed = 163;

    private int _out;

    public World? World { get; set; }

    /// <summary>Names the table holds; "hero" is someone else's from the start.</summary>
    public HashSet<string> Taken { get; } = new(StringComparer.Ordinal) { "hero" };

    public ServiceState State { get; set; } = ServiceState.Up;

    public bool Busy => _out > 0;

    public void Postbox_Ver(bool isFromLobby) => Answer(() => { });

    public void Perform_TableUsername_IsExist(string username)
    {
        World?.FindObjectOfType<SceneLobbyUI>()?.TogglePanelLoading(true);
        Answer(() =>
        {
            var lobby = World?.FindObjectOfType<SceneLobbyUI>();
            if (lobby is null) return;
            lobby.TogglePanelLoading(false);
            if (State != ServiceState.Up)
                lobby.ShowNotification(QvConst.GetText(TextNameCheckFailed));
            else if (!Taken.Add(username))
                lobby.ShowNotification(QvConst.GetText(TextNameTaken));
            else
            {
                lobby.TogglePanelUsername(false);
                if (World!.FindObjectOfType<AWSManager>()?.GameState is { } game) game.UserName = username;
                lobby.ShowNotification(string.Format(CultureInfo.InvariantCulture, "{0}, [00ff00]{1}!", QvConst.GetText(TextNameRegistered), username));
            }
        });
    }

    private void Answer(Action outcome)
    {
        if (World is not { } world) return;
        _out++;
        world.Post(() => { _out--; outcome(); });
    }

    /// <summary>A new process: answers still queued in the old one are gone with it.</summary>
    public void Attach(World world)
    {
        World = world;
        _out = 0;
    }
}
