/*
 * Chooses what a bot looks at and turns its body that way. Set and DetermineLookAtBasedOnTarget
 * ask for a mode, which is kept on the bot as LookingAt. LookAtControl lets NextMode replace a
 * mode that no longer fits, has Refocus work out the point, and eases the body round in TurnBody.
 */
namespace Vorn;

/// <summary>Decides where a bot looks, and turns its body after its head.</summary>
internal sealed class BotGaze(kv_AIShooterAgent bot)
{
    /// <summary>Metres at which it looks when it has only a direction.</summary>
    public const float LookAhead = 10;

    /// <summary>Metres above an aim target at which the eyes are.</summary>
    private const float EyeLevel = 0.22f;

    /// <summary>Metres within which a point is looked at level, so that the bot never stares at its feet.</summary>
    private const float Near = 3;

    private bool forceUpdateRotation = true;
    private float wantedYaw;
    private float rotationVelocity;

    public Vector3 LastHitDirection { get; set; }

    private AILookAt PastLostTarget => bot.HasAPath ? AILookAt.PathToTarget : AILookAt.LastMoveInverseDirection;

    public void Set(AILookAt mode)
    {
        // Holds back only the turn from PathToTarget to Target, while the target is hampered or
        // the bot has yet to react. Other changes go through at once.
        bool isTooSoon = bot.IsTargetHampered || !bot.Senses.HasReacted;
        if (!(bot.LookingAt == AILookAt.PathToTarget && mode == AILookAt.Target && isTooSoon))
            Change(mode);
    }

    public void DetermineLookAtBasedOnTarget()
    {
        if (!bot.HasATarget)
            Change(AILookAt.Path);
        else if (bot.Senses.HasLostTarget)
            Change(PastLostTarget);
        else if (!bot.IsTargetHampered && bot.Senses.HasReacted)
            Change(AILookAt.Target);
    }

    public void LookAtControl()
    {
        Change(NextMode());
        // A change of mode refocuses at once, otherwise it happens every so many frames. The Max
        // keeps a setting of 0 from causing a division by zero.
        if (forceUpdateRotation || Time.Frame % Math.Max(kv_AIMananger.Instance?.updateBotsLookAtEach ?? 1, 1) == 0)
            Refocus();
        TurnBody();
    }

    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.RadiansToDegrees;

    private void Change(AILookAt mode)
    {
        // Compares before the assignment below, and uses |= so that a refocus still pending is not
        // lost.
        forceUpdateRotation |= mode != bot.LookingAt;
        bot.LookingAt = mode;
    }

    /// <summary>
    /// The arms are tried in order and move one step a call. HitDirection meets no condition here,
    /// so it stays until another mode is asked for.
    /// </summary>
    private AILookAt NextMode() =>
        bot.LookingAt switch
        {
            AILookAt.Target when !bot.HasATarget => bot.HasAPath ? AILookAt.Path : AILookAt.LastMoveInverseDirection,
            AILookAt.Target
                when bot.Senses.HasLostTarget
                    && (bot.HasAPath || bot.CachedTargetDistance > bot.soldierSettings.closeRange) => PastLostTarget,
            AILookAt.Path or AILookAt.PathToTarget when !bot.HasAPath => bot.Senses.SeesTarget
                ? AILookAt.Target
                : AILookAt.LastMoveInverseDirection,
            AILookAt.LastMoveInverseDirection when bot.HasAPath => AILookAt.Path,
            var mode => mode,
        };

    private void Refocus()
    {
        forceUpdateRotation = false;
        var point = LookPoint();
        bot.LookAtDirection = point - bot.Position;
        // Only LookAtPosition is levelled to the head; LookAtDirection keeps the height of the
        // real point.
        if (bot.LookAtDirection.Flat.Length() < Near && bot.headBoneReference is { } head)
            point.Y = head.Position.Y;
        bot.LookAtPosition = point;
        wantedYaw = bot.LookAtDirection.Flat == Vector3.Zero ? bot.Transform.LocalAngles.Y : YawOf(bot.LookAtDirection);
    }

    private Vector3 LookPoint()
    {
        var eyes = bot.AimTarget.position + Vector3.Up * EyeLevel;
        switch (bot.LookingAt)
        {
            case AILookAt.Target:
                return bot.TargetPosition + Vector3.Up * EyeLevel;
            case AILookAt.HitDirection:
                // LastHitDirection is used as a point in the world, not as a direction, and zero
                // means that none is known.
                return LastHitDirection == Vector3.Zero ? eyes + bot.Transform.Forward * LookAhead : LastHitDirection;
            case AILookAt.LastMoveInverseDirection:
                return eyes - 2 * bot.Legs.lastMoveDir.Flat;
            default:
                Span<Vector3> corners = stackalloc Vector3[2];
                // Takes the last of at most two corners. There must be at least one, as the count
                // less one is the index.
                return corners[bot.Agent.GetCorners(corners) - 1] with { Y = eyes.Y };
        }
    }

    private void TurnBody()
    {
        float yaw = bot.Transform.LocalAngles.Y;
        float mayLag = MathF.Min(
            kv_AIShooterAgent.TURN_IN_PLACE_THRESHOLD,
            bot.soldierSettings.maxBodyHeadAngleDifference
        );
        // A bot standing still lets its body lag behind by up to the smaller of the two angles,
        // while a moving one keeps turning.
        if (!bot.Legs.IsMoving && MathF.Abs(Maths.DeltaAngle(yaw, wantedYaw)) <= mayLag)
            return;
        // The rotation velocity must survive from call to call, or the turn would lose its
        // smoothness.
        yaw = Maths.SmoothDampAngle(
            yaw,
            wantedYaw,
            ref rotationVelocity,
            bot.soldierSettings.rotationSmoothing,
            Time.Delta
        );
        bot.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
    }
}
