namespace Vorn;

// What content sets. Speeds are in metres a second, times in seconds, angles in degrees.
public sealed partial class kv_FirstPersonController
{
    public float WalkSpeed = 4.5f;
    public float runSpeed = 8;
    public float stealthSpeed = 1;
    public float crouchSpeed = 2;
    public bool canStealthMode = true;
    public PlayerRunToAimBehave runToAimBehave = PlayerRunToAimBehave.StopRunning;

    /// <summary>The rate at which the movement follows what the player wants, for each second.</summary>
    public float acceleration = 9;

    /// <summary>Slopes between the capsule's limit and this pull the player down.</summary>
    public float maxSlopeAngle = 75;

    public float crouchTransitionSpeed = 0.25f;

    /// <summary>Metres of capsule while crouching or sliding.</summary>
    public float crouchHeight = 1.4f;

    public bool canSlide = true;

    /// <summary>The speed at which a slide starts, and the pull down steep slopes.</summary>
    public float slideSpeed = 10;

    public float slideTime = 0.75f;

    /// <summary>Speed that a slide loses each second.</summary>
    public float slideFriction = 10;

    /// <summary>The rest between two slides, as a multiple of <see cref="slideTime"/>.</summary>
    public float slideCoolDown = 1.2f;

    /// <summary>A slide ends on ground this steep.</summary>
    public float slideSlopeLimit = 35;

    public float slideCameraTiltAngle = -22;

    /// <summary>From the feet to the height at which an obstacle ahead prevents a slide.</summary>
    public Vector3 feetPositionOffset = new(0, 0.3f, 0);

    public float jumpSpeed = 6;
    public bool canDoubleJump = true;
    public float doubleJumpSpeed = 8;

    /// <summary>The share of the movement that a jump adds as momentum.</summary>
    public float jumpMomentumBooster = 2;

    /// <summary>The same for the second jump.</summary>
    public float doubleJumpBoost = 6;

    /// <summary>Whether a fall is measured anew from the second jump.</summary>
    public bool doubleJumpResetFall = true;

    /// <summary>The least time between two jumps, the second of a double jump included.</summary>
    public float JumpMinRate = 0.82f;

    /// <summary>How long after leaving a ledge a jump still works.</summary>
    public float coyoteTime = 0.12f;

    /// <summary>How long before landing a press of the jump key counts.</summary>
    public float jumpBuffer = 0.12f;

    /// <summary>The rate at which a jump's momentum fades, for each second.</summary>
    public float momentunDecaySpeed = 5;

    /// <summary>The share of the speed that input commands in the air.</summary>
    public float AirControlMultiplier = 0.8f;

    /// <summary>The downward speed kept on the ground, and so also the speed at which a fall off a ledge starts.</summary>
    public float m_StickToGroundForce = 2;

    public float m_GravityMultiplier = 2;

    public bool useStamina = true;
    public float maxStamina = 100;

    /// <summary>Stamina gained each second while neither running nor sliding.</summary>
    public float staminaRegenRate = 10;

    /// <summary>Stamina spent each second of running.</summary>
    public float staminaDrainRate = 10;

    public float staminaJumpDrain = 10;
    public float staminaSlideDrain = 5;

    public bool RunFovEffect = true;

    /// <summary>Degrees that running widens the view.</summary>
    public float runFOVAmount = 8;

    public bool FallDamage = true;

    /// <summary>Metres that a player falls unhurt.</summary>
    public float SafeFallDistance = 3;

    /// <summary>Metres of a fall that takes 100 health.</summary>
    public float DeathFallDistance = 15;

    /// <summary>How long a player who steps down still counts as on the ground.</summary>
    public float stairDetectionGracePeriod = 0.15f;

    /// <summary>Metres of the least fall that counts as a landing.</summary>
    public float minFallDistanceForLanding = 0.001f;

    /// <summary>Steering speed in free fall.</summary>
    public float dropControlSpeed = 25;

    /// <summary>Factors on the speed of free fall, looking level and looking straight down.</summary>
    public Vector2 dropTiltSpeedRange = new(20, 60);

    public float headBobMagnitude = 0.9f;
    public float headVerticalBobMagnitude = 0.4f;

    /// <summary>What keeps the player from standing up or starting a slide.</summary>
    public LayerMask obstacleLayers = LayerMask.Of(Layers.Default, Layers.IgnoreRaycast);

    public MouseLook mouseLook = new();

    /// <summary>Pitches with the look.</summary>
    public Transform headRoot;

    /// <summary>Sinks with a crouch.</summary>
    public Transform CameraRoot;

    public kv_Footstep? footstep;
    public kv_AudioBank? playerAudioBank;
}
