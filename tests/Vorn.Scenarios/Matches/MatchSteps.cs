namespace Vorn.Scenarios;

/// <summary>What the scenarios of a match's rules ask of a client again and again.</summary>
internal static class MatchSteps
{
    extension(Client client)
    {
        public bool IsRoundOver => client.Get(() => kv_GameManager.Instance!.GameFinish);

        public float TimeLeft => client.Get(() => kv_MatchTimeManagerBase.Instance!.CurrentTime);

        public int Score => client.Get(() => Network.LocalPlayer.GetPlayerScore());

        public void ScorePoint() => client.Do(() => kv_Vorn.RoomGameMode.SetPointToTeam(kv_Vorn.LocalPlayer.Team));

        public void Die() => client.Do(() => kv_Vorn.LocalPlayer.Suicide(false));
    }
}
