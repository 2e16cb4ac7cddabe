/*
 * Divides the ground into square cells laid out from this object's position and keeps, for each
 * cell, how many actors of either side stand in it. OnUpdate recounts them through UpdateGrid once
 * checkInterval seconds have passed, and bots ask through the static IsInEnemyHotArea. Answers
 * come from the last count, so they can lag behind where the actors are now.
 */
namespace Vorn;

/// <summary>Counts each side's soldiers on a grid, so that a bot can tell where its enemies crowd.</summary>
public sealed class kv_AIAreas : kv_Behaviour
{
    private static kv_AIAreas? instance;

    /// <summary>Seconds between two counts.</summary>
    public float checkInterval = 2;

    /// <summary>Metres along a cell's side.</summary>
    public float cellSize = 10;

    /// <summary>The number of enemies that makes a cell hot.</summary>
    public int hotAreaThreshold = 4;

    private readonly Dictionary<(int X, int Z), (int Others, int Team2)> grid = [];
    private float timeSinceLastCheck;

    public static kv_AIAreas? Instance => Scenes.Find(ref instance);

    public static bool IsInEnemyHotArea(kv_AIShooter bot, Vector3 position, out Vector3 hotAreaCenter)
    {
        hotAreaCenter = Vector3.Zero;
        return Instance is { } areas && areas.IsBotInEnemyHotArea(bot, position, out hotAreaCenter);
    }

    public bool IsBotInEnemyHotArea(kv_AIShooter bot, Vector3 position, out Vector3 hotAreaCenter)
    {
        var cell = GetCell(position);
        var counts = grid.GetValueOrDefault(cell);
        bool isHot = bot.AITeam switch
        {
            Team.Team1 => counts.Team2 >= hotAreaThreshold,
            Team.Team2 => counts.Others >= hotAreaThreshold,
            _ => false,
        };
        hotAreaCenter = isHot
            ? Transform.Position.Flat + new Vector3(cell.X + 0.5f, 0, cell.Z + 0.5f) * cellSize
            : Vector3.Zero;
        return isHot;
    }

    public override void OnUpdate()
    {
        // Time is added before the match is looked for and isn't reset without one, so an overdue
        // count runs on the first frame that has a match.
        if ((timeSinceLastCheck += Time.Delta) < checkInterval || kv_GameManager.Instance is not { } match)
            return;
        timeSinceLastCheck = 0;
        UpdateGrid(match.OthersActorsInScene);
    }

    internal void UpdateGrid(List<VornPlayer> actors)
    {
        grid.Clear();
        foreach (var actor in actors)
        {
            if (!actor.Actor.Exists())
                continue;
            var cell = GetCell(actor.Actor.Position);
            var (others, team2) = grid.GetValueOrDefault(cell);
            // Whoever isn't on Team2 counts among the others, so actors without a team add to what
            // a Team2 bot sees as enemies.
            grid[cell] = actor.Team == Team.Team2 ? (others, team2 + 1) : (others + 1, team2);
        }
    }

    private (int X, int Z) GetCell(Vector3 point)
    {
        var inCells = (point - Transform.Position) / cellSize;
        // Floor rather than a bare cast: with 10-metre cells, -3 gives -0.3 and so cell -1, where
        // a cast would give 0 and merge the cells on both sides of the origin.
        return ((int)MathF.Floor(inCells.X), (int)MathF.Floor(inCells.Z));
    }
}
