namespace Vorn.Engine;

/// <summary>A number drawn anew between two limits each time. A plain number converts to one that never varies.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public float Draw() => Min == Max ? Min : Rng.Range(Min, Max);
}
