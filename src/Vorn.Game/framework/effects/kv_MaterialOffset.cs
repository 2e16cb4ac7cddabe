namespace Vorn;

/// <summary>Scrolls the textures of the renderer on its object. Speeds are in texture widths a second.</summary>
public sealed class kv_MaterialOffset : Component
{
    public float XOffset;
    public float YOffset;

    /// <summary>Whether the detail map scrolls too, at speeds of its own.</summary>
    public bool useSecondLayer;

    public float SecondXOffset;
    public float SecondYOffset;

    private Material? Mat;

    protected override void OnCreated() => Mat = Get<Renderer>()?.OwnMaterial();

    protected override void Update()
    {
        Mat?.BaseMapOffset += new Vector2(XOffset, YOffset) * Time.Delta;
        if (useSecondLayer)
            Mat?.DetailMapOffset += new Vector2(SecondXOffset, SecondYOffset) * Time.Delta;
    }
}
