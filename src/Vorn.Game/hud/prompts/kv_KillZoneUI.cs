namespace Vorn;

/// <summary>Counts down the seconds that are left to return.</summary>
public sealed class kv_KillZoneUI : kv_KillZoneUIBase
{
    public SceneObject content;
    public Label? countText;

    public override void SetActive(bool active) => content.SetActive(active);

    public override void SetCount(int count) => countText?.SetNumber(count);
}
