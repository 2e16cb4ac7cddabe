namespace Vorn;

/// <summary>Picks the finger that steers the view.</summary>
public static class kv_MobileUtility
{
    public const int NoTouch = -1;

    /// <summary>The fingers that rest on buttons and sticks.</summary>
    public static readonly List<int> ActiveIgnoreTouches = [];

    private static readonly List<int> m_Touches = [];
    private static int m_Touch = NoTouch;

    /// <summary>The first finger that no control owns. It stays the answer for as long as it is down.</summary>
    public static int GetUsableTouch()
    {
        var free = GetValuesFromTouches(Input.Touches);
        free.RemoveAll(static finger => ActiveIgnoreTouches.Contains(finger));
        if (!free.Contains(m_Touch))
            m_Touch = free is [var first, ..] ? first : NoTouch;
        return m_Touch;
    }

    /// <summary>The touches' finger ids, in a list that the next call fills again.</summary>
    public static List<int> GetValuesFromTouches(ReadOnlySpan<Touch> touches)
    {
        m_Touches.Clear();
        foreach (var touch in touches)
            m_Touches.Add(touch.FingerId);
        return m_Touches;
    }

    public static Quaternion ClampRotationAroundXAxis(Quaternion rotation, float min, float max) =>
        kv_MathUtility.ClampRotationAroundAxis(rotation, min, max);

    /// <summary>Every canvas lies over the screen, so this is the touch's place in pixels; zero for an unknown touch.</summary>
    public static Vector2 TouchPosition(Canvas canvas, int touchID) =>
        touchID >= 0 && touchID < Input.Touches.Length ? Input.Touches[touchID].Position : Vector2.Zero;

    /// <summary>The finger's place in the list of touches, or <see cref="NoTouch"/>.</summary>
    internal static int IndexOfFinger(int fingerId) => GetValuesFromTouches(Input.Touches).IndexOf(fingerId);
}
