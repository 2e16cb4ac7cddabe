namespace Vorn.Content;

/// <summary>Rolling ground that rises into hills outside the map. It is the same after half a turn, so fair to both teams.</summary>
public sealed class GroundDefinition
{
    public Surface Surface = Surface.Grass;
    public Paint Paint = Paint.Meadow;

    /// <summary>The colour of the patches that break up the ground.</summary>
    public Paint Patches = Paint.Olive;

    /// <summary>Metres that the ground rolls up and down.</summary>
    public float Roughness = 0.5f;

    /// <summary>The height of the hills around the map.</summary>
    public float Hills = 10;

    /// <summary>The height of the water's surface; dry without it.</summary>
    public float? Water;

    /// <summary>Applied in order, each also on the other team's half.</summary>
    public List<GroundStroke> Strokes = [];
}
