namespace Vorn;

/// <summary>Draws a name and a health bar over its owner, or a small marker over a team mate who is far away.</summary>
public sealed class kv_NamePlateDrawer : kv_NamePlateBase, IOverlayDrawer
{
    private const float NameOffset = 10;
    private const float NameOffsetOverBar = 15;
    private const float GreatestLift = 12;
    private static readonly Vector2 NameBox = new(10, 11);

    /// <summary>Scales how far the plate is lifted as its owner gets further away.</summary>
    public float distanceModifier = 1;

    /// <summary>Metres within which the name shows.</summary>
    public float playerNameDrawDistance = 25;

    /// <summary>Metres within which a team mate is marked; 0 for no limit.</summary>
    public float positionIndicationMaxDistance = 75;
    public kv_NamePlateStyle? StylePresent;

    /// <summary>Where the plate stands when the owner has no head hit box.</summary>
    public Transform? positionReference;

    private kv_PlayerReferencesCommon? playerRefs;
    private Transform? headTransform;
    private Color? customColor;
    private string shownName = "";
    private string? shownFrom;
    private float distance;
    private bool ShowHealthBar;
    private bool isFinish;
    private bool isDrawing = true;

    /// <summary>Nearer plates are drawn first and keep their place; a farther one that would cover one moves above it.</summary>
    public float OverlayOrder => distance;

    /// <summary>Whether the plate is drawn when its owner is in view and near enough.</summary>
    public bool IsShown => isDrawing && !BlockDraw && !isFinish && !kv_PauseMenuBase.IsMenuOpen && !IsRivalOfEveryone;

    private bool IsRivalOfEveryone =>
        kv_Vorn.RoomGameMode.IsOneTeamMode
        && !kv_SpectatorModeBase.IsSpectator
        && (DrawerFlags & Flags.BypassEnemyBlock) == 0;

    private bool IsMarked =>
        (positionIndicationMaxDistance == 0 || distance <= positionIndicationMaxDistance)
        && playerRefs?.IsTeamMateOfLocalPlayer() == true;

    // Named again every second; cleaning an unchanged name would make a new text each time.
    public override void SetName(string playerName)
    {
        PlayerName = playerName;
        if (playerName != shownFrom)
            (shownFrom, shownName) = (playerName, PeerText.Line(playerName));
    }

    public override void SetActive(bool active) => isDrawing = active;

    public override void SetColor(Color color) => customColor = color.Rgba.LengthSquared() < 1e-10f ? null : color;

    public override void OnSlowUpdate()
    {
        if (isDrawing && kv_CameraIdentity.CurrentCamera.OrNull() is { } camera)
            distance = Vector3.Distance(Transform.Position, camera.Transform.Position);
    }

    public void DrawOverlay(Overlay overlay)
    {
        if (!IsShown || StylePresent is not { } look || kv_CameraIdentity.CurrentCamera.OrNull() is not { } camera)
            return;

        var point = camera.WorldToScreen(Anchor(look));
        if (point.Z <= 0)
            return;

        var place = new Vector2(point.X, Screen.Height - point.Y);
        if (distance < playerNameDrawDistance)
            DrawName(overlay, look, place);
        else if (IsMarked)
            overlay.Draw(
                Area(place, new(-look.IndicatorIconSize / 2), new(look.IndicatorIconSize)),
                look.IndicatorIcon,
                Color.White.WithAlpha(Overlay.FadeNearMiddle(place))
            );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        playerRefs = GetInParents<kv_PlayerReferencesCommon>();
        ShowHealthBar = kv_GameData.CoreSettings.ShowTeamMateHealthBar;
        isFinish = kv_MatchTimeManagerBase.Instance?.IsTimeUp() ?? false;
        OnSlowUpdate();
        if (playerRefs is not null && playerRefs.IsRealPlayer() && playerRefs.IsLocal())
            SetActive(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.onRoundEnd += OnRoundEnd;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onRoundEnd -= OnRoundEnd;
    }

    private static Rect Area(Vector2 place, Vector2 offset, Vector2 size) =>
        Rect.Between(place + offset * Overlay.Scale, place + (offset + size) * Overlay.Scale);

    private Vector3 Anchor(kv_NamePlateStyle look)
    {
        headTransform = headTransform.OrNull() ?? playerRefs?.GetBodyHitbox(HumanBone.Head).OrNull()?.Transform;
        return headTransform?.Position + Vector3.Up * look.verticalOffset ?? (positionReference ?? Transform).Position;
    }

    private void DrawName(Overlay overlay, kv_NamePlateStyle look, Vector2 place)
    {
        var lift = Maths.Clamp(distance - 0.1f, 1, GreatestLift) * distanceModifier + look.HealthBackOffset.Y;
        var nameCorner = new Vector2(-NameBox.X / 2, -lift - (ShowHealthBar ? NameOffsetOverBar : NameOffset));
        var bottom = ShowHealthBar ? -lift + look.HealthBarThickness : nameCorner.Y + NameBox.Y;
        place.Y += Claimed(overlay, look, place, nameCorner.Y, bottom);
        overlay.Text(Area(place, nameCorner, NameBox), shownName, look.style, customColor);
        if (!ShowHealthBar || playerRefs is null)
            return;

        var (corner, size) = (
            new Vector2(-look.HealthBarWidth / 2, -lift),
            new Vector2(look.HealthBarWidth, look.HealthBarThickness)
        );
        var health = Maths.Clamp01((float)playerRefs.GetHealth() / playerRefs.GetMaxHealth());
        overlay.Draw(Area(place, corner, size), look.HealthBarTexture, look.HealthBackColor);
        overlay.Draw(
            Area(place, corner, size with { X = size.X * health }),
            look.HealthBarTexture,
            customColor ?? look.HealthBarColor
        );
    }

    /// <summary>Pixels down (up when less than 0) that the plate, from its top to its bottom in units below the anchor, moves to cover no nearer one.</summary>
    private float Claimed(Overlay overlay, kv_NamePlateStyle look, Vector2 place, float top, float bottom)
    {
        var width = MathF.Max(Overlay.Measure(shownName, look.style).X, look.HealthBarWidth * Overlay.Scale);
        var wanted = new Rect(
            place.X - width / 2,
            place.Y + top * Overlay.Scale,
            width,
            (bottom - top) * Overlay.Scale
        );
        return overlay.Claim(wanted).Y - wanted.Y;
    }

    private void OnRoundEnd() => isFinish = true;
}
