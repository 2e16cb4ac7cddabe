namespace Vorn;

/// <summary>A note that shows only while it is alone in its list.</summary>
public class kv_EmptyPanelText : Component
{
    public void Check() => SceneObject.SetActive(Transform.Parent is not { Children.Count: > 1 });

    protected override void Start() => Check();
}
