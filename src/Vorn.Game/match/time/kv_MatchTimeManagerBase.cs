namespace Vorn;

/// <summary>The round's clock, and the way from one round to the next.</summary>
public abstract class kv_MatchTimeManagerBase : kv_Behaviour
{
    private static kv_MatchTimeManagerBase? instance;

    public enum RoundFinishCause
    {
        TimeUp,
        GameModeLogic,
        GameFinish,
    }

    public static kv_MatchTimeManagerBase? Instance => Scenes.Find(ref instance);

    public RoomTimeState TimeState { get; set; }

    /// <summary>Seconds left.</summary>
    public float CurrentTime { get; set; }

    /// <summary>Seconds.</summary>
    public int RoundDuration { get; set; }

    /// <summary>The clock has been started once.</summary>
    public bool IsInitialized { get; set; }

    /// <summary>From the end of a round until the next one is running.</summary>
    public abstract bool IsBetweenRounds { get; }

    public static bool HaveTimeStarted() => Instance is null or { TimeState: RoomTimeState.Started };

    public abstract void Init();

    /// <summary>On the master, when the players that the match waited for are in.</summary>
    public abstract void InitAfterWaiting();

    public abstract void InitAfterCountdown();

    public abstract void SetActive(bool active);

    public abstract void SetTimeState(RoomTimeState state, bool syncOnAllClients = false);

    public abstract void SetFinishRoundHandler(Action<RoundFinishCause>? handler);

    public abstract void StartNewRoundCountdown();

    public abstract void RestartTime();

    public abstract void Pause(bool pause);

    public abstract void StartNewRound(NewRoundOptions options);

    public abstract bool IsTimeUp();

    /// <param name="KeepData">Keeps the scores and the local player's object.</param>
    public record struct NewRoundOptions(bool KeepData, bool RespawnPlayer = true);
}
