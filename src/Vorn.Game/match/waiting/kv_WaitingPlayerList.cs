/*
 * Builds the waiting room's rows by throwing the old ones away and copying the prefab once per
 * player. InstancePlayerList is the full rebuild and picks between one mixed list and two team
 * lists; UpdatePlayerProperties only refreshes the rows that exist. Both rest on playerListCache
 * holding exactly the rows now on the panel.
 */
namespace Vorn;

/// <summary>Lists the players in one column, under a header for each team.</summary>
public class kv_WaitingPlayerList : kv_WaitingPlayerListBase
{
    public SceneObject WaitingPlayerPrefab;
    public Transform PlayerListPanel;

    /// <summary>The first team's and the second team's.</summary>
    public List<SceneObject> PlayerListHeaders = [];

    private readonly List<kv_WaitingPlayerUIBase> playerListCache = [];

    public override void InstancePlayerList()
    {
        // Old rows go at once, before new ones are copied, so that they take no place in the
        // panel's order.
        playerListCache.ForEach(row => row.SceneObject.DestroyNow());
        playerListCache.Clear();
        PlayerListHeaders.ForEach(header => header.SetActive(!isOneTeamMode));
        if (isOneTeamMode)
        {
            ListEveryone();
            return;
        }
        ListTeam(Team.Team1);
        // Moves the second header below the first team's rows, so that the second team's rows,
        // added next, come after it.
        PlayerListHeaders[1].Transform.SiblingIndex = int.MaxValue;
        ListTeam(Team.Team2);
    }

    public override void UpdatePlayerProperties() => playerListCache.ForEach(row => row.UpdateState());

    public override void SetPlayerToList(NetPlayer player, Team team)
    {
        var row = WaitingPlayerPrefab.Copy(PlayerListPanel).Require<kv_WaitingPlayerUIBase>();
        row.SceneObject.SetActive(true);
        row.SetInfo(player);
        playerListCache.Add(row);
    }

    private void ListEveryone()
    {
        foreach (var player in kv_Network.PlayerList)
        {
            // Having no team is how a spectator is known, so that stays.
            if (kv_Network.IsMasterClient && player.GetPlayerTeam() is Team.Team1 or Team.Team2)
                player.SetPlayerTeam(Team.All);
            SetPlayerToList(player, Team.All);
        }
    }

    private void ListTeam(Team team)
    {
        foreach (var player in kv_Network.PlayerList.GetPlayersInTeam(team))
            SetPlayerToList(player, team);
    }
}
