namespace Vorn;

/// <summary>Turns an object within its parent. Angles do not wrap, so it can make whole turns.</summary>
public class kv_TweenRotation : VectorTween
{
    public bool relativeRotation;

    /// <summary>Degrees.</summary>
    public Vector3 rotation;

    protected override Vector3 Property
    {
        get => Transform.LocalAngles;
        set => Transform.LocalAngles = value;
    }
    protected override Vector3 Value => rotation;
    protected override bool IsRelative => relativeRotation;
}
