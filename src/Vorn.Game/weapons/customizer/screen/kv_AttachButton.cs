namespace Vorn.Addon.Customizer;

/// <summary>A button that floats by a mount point, and swells and names itself under the pointer.</summary>
public sealed class kv_AttachButton : Component
{
    internal const float SwellRate = 15;
    internal const float Swell = 2;

    public kv_AttachType m_Type;
    public Renderer TextRender;
    public SoundClip? OnEnterSound;
    public Vector3 DefaultScale;

    /// <summary>The scale that it is moving to.</summary>
    public Vector3 CurrentScale;

    public bool IsShown
    {
        get => Require<Renderer>().Enabled;
        set => Require<Renderer>().Enabled = value;
    }

    public void Active(bool on)
    {
        TextRender.Enabled = on;
        CurrentScale = DefaultScale * (on ? Swell : 1);
        if (on && IsShown)
            Get<SoundSource>()?.PlayOneShot(OnEnterSound);
    }

    protected override void OnCreated() => CurrentScale = DefaultScale = Transform.LocalScale;

    protected override void Update() =>
        Transform.LocalScale = Vector3.Mix(Transform.LocalScale, CurrentScale, SwellRate * Time.Delta);
}
