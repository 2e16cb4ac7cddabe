namespace Vorn;

public static class TweenHelper
{
    /// <summary>Shows or hides an object, through its tween when it has one.</summary>
    public static void SetActiveTween(this SceneObject? target, bool active)
    {
        if (!target.Exists())
            return;
        var tween = target.Get<ITween>();
        if (active || tween is null)
            target.SetActive(active);
        if (active)
            tween?.StartTween();
        else if (target.IsActiveInScene)
            tween?.StartReverseTween(desactive: true);
    }
}
