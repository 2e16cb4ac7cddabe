namespace Vorn;

/// <summary>Draws a picture over its object, kept inside the screen's borders.</summary>
public sealed class kv_ClampIcon : Component, IOverlayDrawer
{
    /// <summary>A static icon is drawn only in play, while the cursor is locked.</summary>
    public bool isStatic = true;

    /// <summary>A pooled icon deactivates its object after <see cref="timeToLive"/> seconds.</summary>
    public bool isPooled;
    public float timeToLive = 10;
    public Texture? Icon;

    /// <summary>Metres from the object.</summary>
    public Vector3 Offset;

    /// <summary>Pixels on a screen 720 high, like <see cref="clampBorder"/>.</summary>
    public float size = 50;
    public float clampBorder = 12;
    public Color m_Color = Color.White;

    /// <summary>Whether the icon fades near the middle of the screen, so that it does not crowd the aim.</summary>
    public bool fadesNearMiddle;

    public void SetTexture(Texture? texture) => Icon = texture;

    /// <summary>The icon's centre in pixels from the top left, or null when it is behind the camera.</summary>
    public Vector2? PlaceOn(Camera camera)
    {
        var point = camera.WorldToViewport(Transform.Position + Offset);
        if (point.Z <= 0)
            return null;

        var border = new Vector2(clampBorder * Overlay.Scale);
        return Vector2.Clamp(new Vector2(point.X, 1 - point.Y) * Screen.Size, border, Screen.Size - border);
    }

    public void DrawOverlay(Overlay overlay)
    {
        if (Icon is null || (isStatic && !kv_UtilityHelper.GetCursorState))
            return;
        if (kv_CameraIdentity.CurrentCamera.OrNull() is not { } camera || PlaceOn(camera) is not { } centre)
            return;

        var reach = new Vector2(size * Overlay.Scale / 2);
        var color = fadesNearMiddle ? m_Color.WithAlpha(m_Color.A * Overlay.FadeNearMiddle(centre)) : m_Color;
        overlay.Draw(Rect.Between(centre - reach, centre + reach), Icon, color);
    }

    protected override void OnEnabled()
    {
        if (isPooled)
            CallAfter(timeToLive, Expire);
    }

    protected override void OnDisabled() => CancelCalls();

    private void Expire() => SceneObject.SetActive(false);
}
