namespace Vorn;

/// <summary>Offers its camera as the one through which the player sees the world.</summary>
public sealed class kv_CameraIdentity : Component
{
    private const float OfferDelay = 0.5f;

    private static Camera? m_currentRenderCamera;

    /// <summary>A live camera keeps this place against any that is not deeper.</summary>
    public static Camera? CurrentCamera
    {
        get => m_currentRenderCamera is { IsLive: true } ? m_currentRenderCamera : Camera.Main;
        set
        {
            if (m_currentRenderCamera is not { IsLive: true } current || value is null || current.Depth < value.Depth)
                m_currentRenderCamera = value;
        }
    }

    protected override void OnEnabled() => CallAfter(OfferDelay, Offer);

    protected override void OnDisabled() => CancelCalls();

    private void Offer()
    {
        if (Get<Camera>() is { } camera)
            CurrentCamera = camera;
    }
}
