namespace Vorn.PlayerController;

/// <summary>Turns look input into the yaw of a body and the pitch of its head. Angles are in degrees.</summary>
public abstract class MouseLookBase
{
    /// <summary>The least and the greatest yaw.</summary>
    public abstract Vector2 HorizontalLimits { get; set; }

    /// <summary>The least and the greatest pitch.</summary>
    public abstract Vector2 VerticalLimits { get; set; }

    public abstract void Init(Transform character, Transform camera);

    public abstract void UpdateLook(Transform character, Transform camera, bool withInput = true);

    /// <summary>Looks the way that <paramref name="reference"/> does; with <paramref name="extrapolate"/>, at once.</summary>
    public abstract void LookAt(Transform reference, bool extrapolate = true);

    public abstract void SetTiltAngle(float angle);

    public abstract void ClampHorizontalRotation(float min, float max);

    public abstract void UnClampHorizontal();

    /// <summary>Pitches the view on top of the player's own aim, as recoil does.</summary>
    public abstract void SetVerticalOffset(float value);

    /// <summary>Makes the offset a lasting part of the aim.</summary>
    public abstract void CombineVerticalOffset();

    /// <summary>Keeps the yaw inside a window that is <paramref name="range"/> wide.</summary>
    public virtual void SetActiveHorizontalClamp(bool active, float centerAngle = 0, float range = 45) { }

    /// <summary>Turns the body along a direction, and answers its new angles.</summary>
    public virtual Vector3 SetCharacterForward(Vector3 forward) => Vector3.Zero;

    public virtual void SetOrbitMode(bool enable) { }

    public void SetVerticalClamp(bool minimum, float value) =>
        VerticalLimits = minimum ? VerticalLimits with { X = value } : VerticalLimits with { Y = value };
}
