namespace Vorn;

/// <summary>The frames-per-second counter.</summary>
public sealed class kv_FrameRate : kv_Behaviour
{
    /// <summary>Seconds over which the rate is averaged.</summary>
    public float updateInterval = 0.4f;

    /// <summary>What stands before the number.</summary>
    public string textFormat = "<b>FPS:</b>";

    /// <summary>On another object than this one, because it is hidden while the option is off.</summary>
    public Label TextUI;

    private float timeleft;
    private float accum;
    private int frames;
    private bool countFPS = true;

    public override void OnUpdate()
    {
        if (!countFPS || Time.UnscaledDelta <= 0)
            return;

        timeleft -= Time.UnscaledDelta;
        accum += Time.Scale / Time.UnscaledDelta;
        frames++;
        if (timeleft > 0)
            return;

        TextUI.Text = $"{textFormat}{(int)(accum / frames)}";
        (accum, frames, timeleft) = (0, 0, updateInterval);
    }

    protected override void Start()
    {
        timeleft = updateInterval;
        OnSettingsChanged();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.onGameSettingsChange += OnSettingsChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onGameSettingsChange -= OnSettingsChanged;
    }

    private void OnSettingsChanged()
    {
        countFPS = kv_Vorn.Settings.GetBool("Show Frame Rate");
        TextUI.SceneObject.SetActive(countFPS);
    }
}
