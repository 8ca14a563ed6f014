/*
 * Compares two ways of pushing a crowd apart, by cells and by every pair, and checks the grid
 * behind the cells on its own. Crowd makes the places and radii, Rig builds a host from them, and
 * CellsFrom decides which way that host works. Two hosts with the same crowd are stepped side by
 * side and compared bit by bit, since a different order of float additions can change the last
 * bits. The grid tests call SeparationGrid directly, without a host.
 */
using System.Numerics;
using IdleHero.Engine.Testing;

namespace IdleHero.Engine.Tests.Navigation;

/// <summary>
/// Separation of a crowd sorts the agents into cells and tests only neighbouring cells; the look at
/// every pair is kept for small groups. Both must push every agent by the same float sums.
/// </summary>
public class SeparationTests
{
    /// <summary>Places and radii of a crowd, drawn from a seeded generator.</summary>
    private static (Vector3 At, float Radius)[] Crowd(string kind)
    {
        // The sum of the character codes gives the same seed in every run, unlike
        // string.GetHashCode, which differs between processes.
        var random = new Random(kind.Sum(c => c));
        float Between(float a, float b) => a + (float)random.NextDouble() * (b - a);
        // Only the matching arm runs, and ToArray draws its numbers at once and in order, so each
        // kind starts from a fresh seed.
        return kind switch
        {
            // Far more agents than fit: each one overlaps a dozen others.
            "packed" => Enumerable.Range(0, 150).Select(_ => (new Vector3(Between(-2, 2), 0, Between(-2, 2)), 0.5f)).ToArray(),
            "mixed radii" => Enumerable.Range(0, 80).Select(_ => (new Vector3(Between(-4, 4), 0, Between(-4, 4)), Between(0.1f, 1.2f))).ToArray(),
            // Forty on one spot (pushed along x) among others around it.
            "stacked" => Enumerable.Range(0, 70).Select(i => (i % 7 < 4 ? new Vector3(1.25f, 0, -0.5f) : new Vector3(Between(0, 3), 0, Between(-2, 1)), 0.4f)).ToArray(),
            // Spread over the whole mesh: more cells than agents would need, so the cells are made coarser.
            "spread" => Enumerable.Range(0, 200).Select(_ => (new Vector3(Between(-15, 15), 0, Between(-15, 15)), 0.4f)).ToArray(),
            "zero and negative radii" => Enumerable.Range(0, 60).Select(i => (new Vector3(Between(-2, 2), 0, Between(-2, 2)), i % 3 == 0 ? 0f : i % 3 == 1 ? -0.3f : 0.6f)).ToArray(),
            // Not a radius the cells take: the whole crowd is looked at pair by pair.
            "one radius not a number" => Enumerable.Range(0, 40).Select(i => (new Vector3(Between(-2, 2), 0, Between(-2, 2)), i == 17 ? float.NaN : 0.5f)).ToArray(),
            _ => throw new ArgumentException(kind),
        };
    }

    /// <summary>
    /// The agents get no destination, so it is separation that moves them. A cellsFrom of 0 selects
    /// the cells for a crowd of any size, int.MaxValue the look at every pair.
    /// </summary>
    private static (HeadlessHost Host, NavMeshAgent[] Agents) Rig((Vector3 At, float Radius)[] crowd, int cellsFrom)
    {
        var agents = new NavMeshAgent[crowd.Length];
        var host = Hosts.WithScene(scene =>
        {
            scene.World.Navigation().Mesh.Add(new NavRegion(-15, -15, 15, 15, 0));
            scene.World.Navigation().CellsFrom = cellsFrom;
            for (int i = 0; i < crowd.Length; i++)
            {
                var go = new GameObject($"Agent {i}");
                go.Transform.Position = crowd[i].At;
                agents[i] = go.AddComponent<NavMeshAgent>();
                agents[i].Radius = crowd[i].Radius;
            }
        });
        return (host, agents);
    }

    /// <summary>
    /// Raw bits are stricter than float equality: they tell 0 from -0, and a NaN matches only a NaN
    /// with the same bits.
    /// </summary>
    private static int[] Bits(NavMeshAgent[] agents) => agents
        .SelectMany(a => new[] { a.Transform.Position.X, a.Transform.Position.Y, a.Transform.Position.Z })
        .Select(BitConverter.SingleToInt32Bits).ToArray();

    [Theory]
    [InlineData("packed")]
    [InlineData("mixed radii")]
    [InlineData("stacked")]
    [InlineData("spread")]
    [InlineData("zero and negative radii")]
    [InlineData("one radius not a number")]
    public void Cells_push_every_agent_to_the_same_bits_as_the_look_at_every_pair(string kind)
    {
        var crowd = Crowd(kind);
        var (pairHost, byPairs) = Rig(crowd, cellsFrom: int.MaxValue);
        var (cellHost, byCells) = Rig(crowd, cellsFrom: 0);
        using var _ = pairHost;
        using var __ = cellHost;
        var start = Bits(byPairs);
        for (int frame = 0; frame < 6; frame++)
        {
            pairHost.Step();
            cellHost.Step();
            // Comparing after each frame reports the first one that differs, before later pushes
            // spread the difference.
            Assert.Equal(Bits(byPairs), Bits(byCells));
        }
        // Guards against a test that passes because nobody moved; the crowd with a NaN radius is
        // not held to this.
        if (kind != "one radius not a number") Assert.NotEqual(start, Bits(byPairs));
    }

    [Theory]
    [InlineData(150, 4f, 0.5f)]
    [InlineData(60, 30f, 0.2f)]
    [InlineData(40, 2000f, 0.3f)]
    [InlineData(30, 0.001f, 0f)]
    public void Every_two_agents_close_enough_to_push_stand_in_neighbouring_cells(int count, float span, float radius)
    {
        var random = new Random(count);
        var at = Enumerable.Range(0, count)
            .Select(_ => new Vector3((float)(random.NextDouble() - 0.5) * span, 0, (float)(random.NextDouble() - 0.5) * span)).ToArray();
        // Radii cycle through a third, two thirds and the whole of the given radius, so 0.3 gives
        // 0.1, 0.2 and 0.3.
        var radii = Enumerable.Range(0, count).Select(i => radius * (1 + i % 3) / 3).ToArray();
        var grid = new SeparationGrid();
        Assert.True(grid.Build(at, radii));

        var members = grid.Members.ToArray();
        var seen = new List<int>();
        for (int c = 0; c < grid.Columns * grid.Rows; c++)
        {
            // Members lists the agents cell by cell, and Start(c + 1) ends cell c, so Start must
            // also answer for one index past the last cell.
            var cell = members[grid.Start(c)..grid.Start(c + 1)];
            // Agents within a cell must stand in ascending order.
            Assert.Equal(cell.Order(), cell);
            foreach (int a in cell) Assert.Equal((c, a), (grid.CellOf(a), members[grid.SlotOf(a)]));
            seen.AddRange(cell);
        }
        // Each agent is in exactly one cell: none lost, none listed twice.
        Assert.Equal(Enumerable.Range(0, count), seen.Order());
        for (int i = 0; i < count; i++)
            for (int k = i + 1; k < count; k++)
            {
                float reach = radii[i] + radii[k];
                // Two agents at least their summed radii apart on either axis cannot overlap, so
                // they may be in any cells. With radius 0 this passes over every pair, leaving
                // that row to the layout and cell count checks.
                if (MathF.Abs(at[k].X - at[i].X) >= reach || MathF.Abs(at[k].Z - at[i].Z) >= reach) continue;
                int ci = grid.CellOf(i), ck = grid.CellOf(k);
                // Cells are numbered row by row: with 5 columns, cell 7 is column 2 of row 1.
                Assert.True(Math.Abs(ci % grid.Columns - ck % grid.Columns) <= 1 && Math.Abs(ci / grid.Columns - ck / grid.Columns) <= 1,
                    $"agents {i} and {k} in cells {ci} and {ck} of {grid.Columns} x {grid.Rows}");
            }
        // Bounds the memory for sparse crowds: 40 agents spread over 2000 units may use at most 96
        // cells, so the cells have to grow far beyond the agents' reach.
        Assert.True(grid.Columns * grid.Rows <= 2 * count + 16);
    }

    [Theory]
    [InlineData(float.NaN, 0f, 0.5f)]
    [InlineData(0f, float.PositiveInfinity, 0.5f)]
    [InlineData(2e6f, 0f, 0.5f)]
    [InlineData(0f, 0f, float.NaN)]
    [InlineData(0f, 0f, 3e6f)]
    public void Places_and_radii_the_cells_cannot_hold_are_refused(float x, float z, float radius)
    {
        // The odd entry sits between two ordinary ones, so a single bad place or radius must make
        // Build refuse the whole crowd.
        var at = new[] { Vector3.Zero, new Vector3(x, 0, z), Vector3.One };
        Assert.False(new SeparationGrid().Build(at, [0.5f, radius, 0.5f]));
    }
}
