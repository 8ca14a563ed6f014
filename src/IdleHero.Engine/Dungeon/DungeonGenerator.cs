namespace IdleHero.Engine;

/// <summary>
/// Builds a grid dungeon from <see cref="Config"/>: the model, the level objects (floors, walls, a
/// boundary, props of the first theme) in the generator's scene, and the world's navigation mesh
/// over the walkable cells. Listener components on the generator's object hear of each build and
/// destroy (<see cref="IDungeonEventListener"/>), in component order.
/// </summary>
public sealed class DungeonGenerator : Component
{
    private List<DungeonMarker> _markers = new();

    public DungeonConfig Config { get; set; } = new GridDungeonConfig();

    /// <summary>Looks to build with; the first is used (the default look when empty).</summary>
    public List<DungeonTheme> Themes { get; set; } = new();

    public DungeonModel? Model { get; private set; }
    public GameObject? Level { get; private set; }
    public IReadOnlyList<DungeonMarker> Markers => _markers;
    public bool IsBuilt => Model is not null;

    /// <summary>Builds anew (a level standing is removed first, without a destroyed event). A
    /// configuration other than a grid configuration is logged as an error and nothing is built.</summary>
    public void Build()
    {
        if (Config is not GridDungeonConfig grid)
        {
            World.Log.Error($"dungeon '{Name}': {Config?.GetType().Name ?? "no"} configuration is not a grid configuration");
            return;
        }
        Clear();
        var model = GridLayout.Generate(grid);
        var builder = new DungeonLevelBuilder(model, Themes.Count > 0 ? Themes[0] : DungeonTheme.Default, grid.Seed);
        builder.FillMesh(World.Navigation().Mesh);
        _markers = builder.Markers().ToList();
        Model = model;
        Tell(l => l.OnDungeonMarkersEmitted(this, model, _markers));
        Level = builder.Lay(GameObject.Scene!);
        Tell(l => l.OnPostDungeonBuild(this, model));
    }

    /// <summary>Removes the level and clears the navigation mesh, then tells the listeners (also when nothing was built).</summary>
    public void DestroyDungeon()
    {
        Clear();
        Tell(l => l.OnDungeonDestroyed(this));
    }

    protected internal override void OnDestroy() => Clear();

    private void Clear()
    {
        if (Level is { IsDestroyed: false } level) World.Destroy(level);
        Level = null;
        if (Model is not null) World.Navigation().Mesh.Clear();
        Model = null;
        _markers = new();
    }

    private void Tell(Action<IDungeonEventListener> call)
    {
        var comps = GameObject.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IDungeonEventListener listener || comps[i].Destroyed) continue;
            try { call(listener); }
            catch (Exception e) { World.Report(e, $"{comps[i]} dungeon event"); }
        }
    }
}
