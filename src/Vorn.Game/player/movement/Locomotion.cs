namespace Vorn;

/// <summary>The player's velocity: what is wanted on the ground and in the air, and the capsule's moves towards it.</summary>
internal sealed class Locomotion(kv_FirstPersonController player)
{
    private const float GlideSink = 15;
    private const float GlideSpeedFactor = 5;

    private Vector3 target;
    private Vector3 moveDirection;
    private Vector3 desiredMove;
    private Vector3 momentum;

    // The sideways part of a throw, which steering would otherwise replace in the next step.
    private Vector3 drift;
    private float stopMoveTime = float.NegativeInfinity;

    /// <summary>The wanted velocity, which the applied one follows.</summary>
    public Vector3 Target => target;

    public ContactSides Contacts { get; private set; }

    /// <summary>From 0 to 1: how much of its velocity the player keeps from frame to frame.</summary>
    public float Freedom { get; set; } = 1;

    public bool IsHeldBack => stopMoveTime >= Time.Now;

    private float Gravity => Physics.Gravity.Y * player.m_GravityMultiplier;

    private Vector2 Input => player.Gait.Input;

    public void HoldBack(float seconds) => stopMoveTime = Time.Now + seconds;

    public void Stop() => target = moveDirection = desiredMove = momentum = drift = Vector3.Zero;

    public void Land() => (target.Y, momentum, drift) = (0, Vector3.Zero, Vector3.Zero);

    public void Leap(float upSpeed, float boost)
    {
        momentum = desiredMove * boost;
        target.Y = moveDirection.Y = upSpeed;

        // Only to leave the ground at once: a whole long frame's worth would add to the height.
        Contacts = player.Motor.Move(moveDirection * MathF.Min(Time.Delta, Time.FixedDelta));
    }

    public void Throw(Vector3 velocity)
    {
        drift = velocity.Flat;
        MoveAt(target = moveDirection = velocity);
    }

    /// <summary>Once each physics step.</summary>
    public void Step()
    {
        if (player.Motor.IsGrounded)
            FollowGround();
        else if (player.State == PlayerState.Gliding)
            Glide();
        else if (player.State == PlayerState.Dropping)
            Drop();
        else
            Fly();
    }

    /// <summary>Once each frame.</summary>
    public void Move()
    {
        Freedom = Maths.Lerp(Freedom, IsHeldBack ? 0 : 1, Time.Delta);
        moveDirection = Vector3.Mix(moveDirection, target, player.acceleration * Time.Delta) * Freedom;
        MoveAt(moveDirection);

        // Or the player would cling to a ceiling until gravity had used up the jump.
        if ((Contacts & ContactSides.Above) != 0 && moveDirection.Y > 0)
            moveDirection.Y = target.Y = 0;
    }

    public void Fall()
    {
        moveDirection.Y = (player.Motor.IsGrounded ? 0 : moveDirection.Y) + Gravity * Time.Delta;
        MoveAt(moveDirection);
    }

    private void MoveAt(Vector3 velocity) => Contacts = player.Motor.Move(velocity * Time.Delta);

    private Vector3 Heading(float right, float forward) => player.Transform.TransformDirection(new(right, 0, forward));

    private void Steer(float speed) => target = (desiredMove * speed) with { Y = target.Y };

    private void FollowGround()
    {
        // The capsule's own sweep knows the face behind a stair's edge, where a separate probe would see a slope.
        var normal = player.Motor.GroundNormal;
        var slope = Vector3.Angle(Vector3.Up, normal);
        desiredMove = Heading(Input.X, Input.Y).ProjectOnPlane(normal);
        Steer(player.Speed);
        moveDirection.Y = -player.m_StickToGroundForce;

        if (player.State == PlayerState.Sliding && slope >= player.slideSlopeLimit)
            player.Stance.Stumble();
        if (slope > player.Motor.SlopeLimit && slope < player.maxSlopeAngle)
            target += Vector3.Down.ProjectOnPlane(normal).Normalized * player.slideSpeed * Time.FixedDelta;
        else
            target.Y = 0;
    }

    private void Fly()
    {
        desiredMove = Heading(Input.X, Maths.Clamp01(Input.Y)) + momentum;
        target.Y += Gravity * Time.FixedDelta;
        Steer(player.Speed * player.AirControlMultiplier);
        target += drift;
        momentum = Vector3.Mix(momentum, Vector3.Zero, player.momentunDecaySpeed * Time.FixedDelta);
    }

    private void Drop()
    {
        var dive = player.mouseLook.VerticalAngle is var pitch and < 180 ? pitch / 90 : 0;
        var sink = Maths.Lerp(player.dropTiltSpeedRange.X, player.dropTiltSpeedRange.Y, dive);
        desiredMove = player.headRoot.Forward * Maths.Clamp01(Input.Y);
        desiredMove.Y = MathF.Min(desiredMove.Y, 0);
        target = Vector3.Up * Gravity * Time.FixedDelta * sink + desiredMove * player.dropControlSpeed;
        MoveAt(target);
    }

    private void Glide()
    {
        desiredMove = Heading(Input.X, Input.Y);
        target.Y = Gravity * GlideSink * Time.FixedDelta;
        Steer(player.Speed * player.AirControlMultiplier * GlideSpeedFactor);
        MoveAt(target);
    }
}
