using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>A goal marker of a level; levels are built without one, and a build removes any left over.</summary>
public sealed class LevelGoal : Component;

/// <summary>Puts the hero in the first cell after each build.</summary>
public sealed class SpecialRoomFinder : Component, IDungeonEventListener
{
    /// <summary>Templates of level goals; levels place none.</summary>
    public List<GameObject> levelGoalTemplates = new();

    public void OnPostDungeonBuild(DungeonGenerator dungeon, DungeonModel model)
    {
        if (model is not GridDungeonModel grid || grid.Cells.Count == 0)
            return;
        var centre = GridDungeonModel.GridToWorld(grid.Cells[0].Center, grid.GridCellSize);
        TeleportPlayer(centre);
        DestroyLevelGoals();
    }

    public void OnDungeonDestroyed(DungeonGenerator dungeon) => DestroyLevelGoals();

    private void TeleportPlayer(System.Numerics.Vector3 position)
    {
        var hero = World.FindWithTag(QvConst.TagPlayer);
        if (hero is null) return;
        hero.Transform.Position = position;
        if (hero.GetComponent<NavMeshAgent>() is { } agent) agent.Warp(position);
        if (hero.GetComponent<PlayerMovement>() is { } movement && movement.controller is { } cc)
            cc.Enabled = true;
    }

    private void DestroyLevelGoals()
    {
        foreach (var goal in World.FindObjectsOfType<LevelGoal>(true))
            World.Destroy(goal.GameObject);
    }
}

/// <summary>Tells the controller the scene is ready after each build; it must run after the hero was placed.</summary>
public sealed class MiniMapRebuilder : Component, IDungeonEventListener
{
    public void OnPostDungeonBuild(DungeonGenerator dungeon, DungeonModel model) =>
        Singleton<ScenePlayUI>.Instance?.ConfirmSceneFullyLoaded();
}
