namespace Vorn.Content;

/// <summary>A frequency in hertz that glides evenly in pitch. Written as one number, or as a pair.</summary>
public readonly record struct Sweep(float From, float To)
{
    public static implicit operator Sweep(float hertz) => new(hertz, hertz);

    public static implicit operator Sweep((float From, float To) hertz) => new(hertz.From, hertz.To);

    public float At(float progress) => From == To ? From : From * MathF.Pow(To / From, progress);
}
