namespace Vorn;

/// <summary>A motion of the head and the arms, as curves over the time from 0 to 1.</summary>
public sealed class FirstPersonMotionData : Asset
{
    public MotionCurves HeadAnimation = new();
    public MotionCurves ArmsAnimation = new();

    /// <summary>Seconds.</summary>
    public float Duration = 2;

    public FirstPersonMotionData() => Name = "Motion Name";

    /// <summary>Records one frame, replacing what was at that time.</summary>
    public void ApplyFrame(float time, Vector3 headVector, Vector3 armsVector)
    {
        HeadAnimation.SetKey(time, headVector);
        ArmsAnimation.SetKey(time, armsVector);
    }
}
