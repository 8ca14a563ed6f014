using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Game.KVT2020;

namespace IdleHero.Game.Content;

/// <summary>
/// A developer scene for the NPC kit: a generated dungeon of several cells with one waypoint per
/// cell and the links between them, an NPC walking its patrol (its path in orange, its state over
/// its head) and a wandering stand-in for the player it chases on sight.
/// </summary>
public static class NpcPatrolScene
{
    public const string Name = "NpcPatrol";
    public const int CellCount = 10;
    public const int Seed = 7;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var eye = new GameObject("Main Camera", scene) { Tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = new Color(0.06f, 0.05f, 0.08f);

        // The dungeon comes first so that it is built before the NPC's first frame starts its patrol.
        var dungeonObject = new GameObject("Dungeon", scene);
        var dungeon = dungeonObject.AddComponent<DungeonGenerator>();
        dungeon.Config = new GridDungeonConfig { CellCount = CellCount, Seed = Seed };
        dungeon.Themes = [DungeonThemes.All[0]];
        // Before the waypoint generator: the NPC must stand in the dungeon when its patrol is searched.
        var stage = dungeonObject.AddComponent<NpcPatrolStage>();
        var generator = dungeonObject.AddComponent<WaypointGenerator>();
        generator.waypointTemplate = WaypointTemplate();
        generator.waypointParent = new GameObject("Waypoints", scene);
        dungeonObject.AddComponent<WaypointPathVisualizer>();
        stage.npc = BuildNpc(scene);
        stage.player = BuildPlayer(scene);
        stage.eye = eye;
    }

    private static GameObject BuildNpc(Scene scene)
    {
        var go = new GameObject("Npc", scene);
        var body = go.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0, 1, 0);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 3f;
        agent.AngularSpeed = 360f;
        go.AddComponent<LastPlayerSighting>();
        go.AddComponent<PatrolPath>();
        go.AddComponent<AIController>();
        // Drawn larger than its body, so that it reads at the height the whole level is seen from.
        Part(go, "Body", PrimitiveShape.Capsule, new(0, 2, 0), new(2.2f, 2.2f, 2.2f), new(0.25f, 0.55f, 0.95f));
        Part(go, "Nose", PrimitiveShape.Cube, new(0, 3f, 1.3f), new(0.8f, 0.8f, 1.2f), new(0.95f, 0.9f, 0.3f));
        var label = new GameObject("State");
        label.Transform.SetParent(go.Transform, worldPositionStays: false);
        label.Transform.LocalPosition = new Vector3(0, 6f, 0);
        var text = label.AddComponent<WorldText>();
        text.FontSize = 30;
        text.Color = new Color(1f, 0.95f, 0.6f);
        go.AddComponent<NpcStateCaption>().caption = text;
        var path = new GameObject("PatrolLine");
        path.Transform.SetParent(go.Transform, worldPositionStays: false);
        var line = path.AddComponent<LineRenderer>();
        line.Width = 0.25f;
        line.Color = new Color(1f, 0.5f, 0f, 1f);
        go.AddComponent<PatrolPathLine>().line = line;
        return go;
    }

    private static GameObject BuildPlayer(Scene scene)
    {
        var go = new GameObject("Player", scene) { Tag = GameTags.Player };
        var body = go.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0, 1, 0);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 2f;
        var wander = go.AddComponent<KvtWander>();
        wander.wanderRadius = 8f;
        wander.wanderTimer = 3f;
        Part(go, "Body", PrimitiveShape.Capsule, new(0, 2, 0), new(2.2f, 2.2f, 2.2f), new(0.9f, 0.25f, 0.2f));
        return go;
    }

    private static GameObject WaypointTemplate()
    {
        var t = GameObject.CreateTemplate("Waypoint");
        t.AddComponent<Waypoint>();
        var marker = t.AddComponent<ShapeRenderer>();
        marker.Shape = PrimitiveShape.Sphere;
        marker.Color = new Color(0f, 1f, 1f);
        t.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        return t;
    }

    private static void Part(GameObject owner, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(owner.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Material.Outline = true;
    }
}

/// <summary>
/// Builds the demo dungeon before the first frame; when its markers are out it puts the NPC in the
/// first cell and the player in the last, and once the level stands it frames the camera on it and
/// draws the waypoint links.
/// </summary>
public sealed class NpcPatrolStage : Component, IDungeonEventListener
{
    public GameObject? npc;
    public GameObject? player;
    public GameObject? eye;

    protected override void Start() => GetComponent<DungeonGenerator>()?.Build();

    public void OnDungeonMarkersEmitted(DungeonGenerator dungeon, DungeonModel model, IReadOnlyList<DungeonMarker> markers)
    {
        if (model is not GridDungeonModel grid || grid.Cells.Count == 0) return;
        Place(npc, grid, grid.Cells[0]);
        Place(player, grid, grid.Cells[^1]);
    }

    public void OnPostDungeonBuild(DungeonGenerator dungeon, DungeonModel model)
    {
        if (model is not GridDungeonModel grid || grid.Cells.Count == 0) return;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var c in grid.Cells)
        {
            var a = grid.GridToWorld(new Vector3(c.Bounds.X, c.Bounds.Y, c.Bounds.Z));
            var b = grid.GridToWorld(new Vector3(c.Bounds.MaxX, c.Bounds.Y, c.Bounds.MaxZ));
            min = Vector3.Min(min, Vector3.Min(a, b));
            max = Vector3.Max(max, Vector3.Max(a, b));
        }
        FrameCamera(min, max);
        DrawLinks();
    }

    private void Place(GameObject? go, GridDungeonModel grid, GridCell cell)
    {
        if (go is null) return;
        var at = grid.GridToWorld(cell.Center);
        go.Transform.Position = at;
        go.GetComponent<NavMeshAgent>()?.Warp(at);
    }

    /// <summary>Looks down on the level from the south, far enough up for its width and depth to fit the portrait view.</summary>
    private void FrameCamera(Vector3 min, Vector3 max)
    {
        if (eye?.GetComponent<Camera>() is not { } camera) return;
        var centre = (min + max) * 0.5f;
        float halfV = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float halfH = halfV * (720f / 1440f);
        float width = max.X - min.X, depth = max.Z - min.Z;
        float distance = MathF.Max(width * 0.5f / halfH, depth * 0.5f / halfV) * 1.2f;
        var from = Vector3.Normalize(new Vector3(0, 1f, -0.28f));
        eye.Transform.Position = centre + from * distance;
        eye.Transform.LookAt(centre);
    }

    private void DrawLinks()
    {
        var colour = GetComponent<WaypointPathVisualizer>()?.pathColor ?? Color.White;
        foreach (var w in World.FindObjectsOfType<Waypoint>())
            foreach (var other in w.AdjacentWaypoints)
            {
                if (other.id < w.id) continue;
                var link = new GameObject("Link", GameObject.Scene);
                var line = link.AddComponent<LineRenderer>();
                line.Width = 0.08f;
                line.Color = colour with { A = 0.7f };
                line.SetPositions([w.Transform.Position, other.Transform.Position]);
            }
    }
}

/// <summary>Shows the NPC's current state over its head.</summary>
public sealed class NpcStateCaption : Component
{
    public WorldText? caption;

    protected override void LateUpdate()
    {
        if (caption is null) return;
        var state = GetComponent<AIController>()?.stateMachine?.GetCurrentState();
        caption.Text = state switch
        {
            AIStatePatrol p => $"Patrol {p.PatrolIndex + 1}",
            AIStatePersuit => "Pursuit",
            AIStateMoveToLastKnownPosition => "Last seen",
            AIStateWaitAndSearch => "Searching",
            AIStateIdle => "Idle",
            AIStateDead => "Dead",
            _ => "",
        };
    }
}

/// <summary>Draws the NPC's patrol path, closed when it is a loop.</summary>
public sealed class PatrolPathLine : Component
{
    public LineRenderer? line;

    protected override void LateUpdate()
    {
        if (line is null || GetComponent<PatrolPath>() is not { } path) return;
        var points = path.PatrolPoints;
        var positions = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
            positions[i] = points[i] is { IsDestroyed: false } p ? p.Transform.Position + new Vector3(0, 0.1f, 0) : positions[Math.Max(0, i - 1)];
        line.SetPositions(positions);
        line.Loop = path.Looped;
    }
}
