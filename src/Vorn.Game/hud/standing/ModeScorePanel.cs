namespace Vorn;

/// <summary>A game mode's panel at the top of the screen.</summary>
public abstract class ModeScorePanel : Component
{
    public SceneObject Content;

    /// <summary>Shows the panel, unless the hub's mask forbids it.</summary>
    public void ShowUp()
    {
        if (kv_UIReferences.Instance is null)
            return;

        Content.SetActive(kv_UIReferences.Shows(RoomUILayers.TopScoreBoard));
        PaintTeams();
    }

    public void Hide() => Content.SetActive(false);

    protected virtual void PaintTeams() { }
}
