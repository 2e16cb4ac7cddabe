namespace Vorn;

/// <summary>The look of name plates. Sizes are pixels on a screen 720 high.</summary>
public sealed class kv_NamePlateStyle : Asset
{
    public TextStyle style = new();

    /// <summary>Marks a team mate who is too far away for a name.</summary>
    public Texture? IndicatorIcon;
    public float IndicatorIconSize = 15;

    /// <summary>Metres above the head.</summary>
    public float verticalOffset = 0.4f;

    /// <summary>Without one the bar is a plain colour.</summary>
    public Texture? HealthBarTexture;
    public float HealthBarWidth = 100;
    public float HealthBarThickness = 7;
    public Color HealthBackColor = new(0, 0, 0, 0.5f);
    public Color HealthBarColor = new(0, 1, 0, 0.9f);

    /// <summary>Its y lifts the whole plate.</summary>
    public Vector2 HealthBackOffset;
    public Texture? TalkingIcon;
}
