namespace Vorn;

/// <summary>How ladders are climbed.</summary>
public sealed class kv_LadderSettings : Asset
{
    /// <summary>Whether a climb begins with the interaction key or by walking up to the ladder.</summary>
    public enum ActiveMode
    {
        Input,
        Auto,
    }

    public enum FacingDirection
    {
        Forward,
        Backward,
        Left,
        Right,
        Up,
        Down,
    }

    public ActiveMode activeMode = ActiveMode.Input;
    public bool hideWeapons = true;

    /// <summary>The ladder's own axis along which a climber looks.</summary>
    public FacingDirection facingDirection = FacingDirection.Forward;

    /// <summary>Metres a second.</summary>
    public float climbSpeed = 3;

    /// <summary>Seconds of climbing from one rung to the next.</summary>
    public float climbInterval = 0.25f;

    /// <summary>Seconds of rest on each rung.</summary>
    public float pauseDuration = 0.2f;

    public float jumpBackDistance = 6;
    public float jumpUpDistance = 4;

    /// <summary>Degrees that a climber may look to either side.</summary>
    public float viewAngleRange = 60;

    /// <summary>Metres from an end of the ladder at which the climber steps off.</summary>
    public float exitPointOffset = 0.1f;
}
