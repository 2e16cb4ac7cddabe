namespace Vorn;

/// <summary>Offers the button that joins a team only to a player who is not in that team already.</summary>
public sealed class TeamJoinOffer : Component
{
    public Team Team;
    public SceneObject Button;

    protected override void Update() =>
        Button.SetActive(kv_Network.InRoom && kv_Network.LocalPlayer.GetPlayerTeam() != Team);
}
