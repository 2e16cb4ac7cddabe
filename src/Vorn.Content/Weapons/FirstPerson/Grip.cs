namespace Vorn.Content;

/// <summary>How a hand closes on a handle. The handle runs along the hand's Y, with the index finger at the top.</summary>
/// <param name="Angles">Turns the handle.</param>
/// <param name="Twist">Degrees that the hand is turned about the handle.</param>
/// <param name="Girth">The handle's half width and half depth, in metres.</param>
/// <param name="Elbow">The way from the wrist to the elbow.</param>
internal sealed record Grip(Vector3 Angles, float Twist, Vector2 Girth, Vector3 Elbow)
{
    private static readonly Vector3 RightElbow = new(0.32f, -0.42f, -0.85f);
    private static readonly Vector3 LeftElbow = new(-0.5f, -0.56f, -0.66f);

    public static readonly Grip Trigger = new(new(16, 0, 0), 0, new(0.014f, 0.021f), RightElbow);
    public static readonly Grip Hilt = new(new(90, 0, 0), 50, new(0.011f, 0.013f), new(0.25f, -0.15f, -0.9f));
    public static readonly Grip Bottle = new(Vector3.Zero, 35, new(0.029f, 0.029f), new(0.3f, -0.7f, -0.65f));
    public static readonly Grip RightFist = new(new(-10, 0, 25), -10, new(0.004f, 0.006f), RightElbow);

    public static readonly Grip Forend = new(new(90, 0, 0), 125, new(0.025f, 0.025f), LeftElbow);
    public static readonly Grip Foregrip = new(Vector3.Zero, 20, new(0.015f, 0.018f), LeftElbow);
    public static readonly Grip Cupping = new(new(16, 0, 0), 10, new(0.022f, 0.036f), new(-0.45f, -0.42f, -0.8f));
    public static readonly Grip LeftFist = new(new(-10, 0, -25), 10, new(0.004f, 0.006f), new(-0.32f, -0.42f, -0.85f));
}
