namespace Vorn;

/// <summary>The camera through which a dead player watches until he respawns.</summary>
public abstract class kv_KillCamBase : kv_Behaviour
{
    private static kv_KillCamBase? instance;

    public static kv_KillCamBase? Instance => Scenes.Find(ref instance);

    public virtual void SetActive(bool active) => SceneObject.SetActive(active);

    public abstract kv_KillCamBase SetTarget(KillCamInfo info);

    public abstract void FindATarget();

    /// <summary>The others whom the mode lets the local player watch.</summary>
    public virtual List<VornPlayer> GetSpectateList()
    {
        var others = kv_GameManager.Instance?.OthersActorsInScene ?? [];
        return MatchRules.Current is { AllowSpectateEnemies: true }
            ? others
            : others.FindAll(actor => actor.IsTeamMateOfLocalPlayer());
    }

    /// <summary>A living team mate.</summary>
    public VornPlayer? GetAFriendInstance() =>
        kv_GameManager.Instance?.OthersActorsInScene.Find(actor =>
            actor.IsTeamMateOfLocalPlayer() && !actor.IsDeathOrNull()
        );

    /// <summary>Whom to watch, and what the overlay says about the kill.</summary>
    public struct KillCamInfo
    {
        public Transform? Target;
        public string? TargetName;
        public int GunID;

        /// <summary>What to watch when the named one is gone, or is the local player.</summary>
        public Transform? FallbackTarget;

        /// <summary>The player moved on to somebody who did not kill him.</summary>
        public bool IsTargetChangeOnly;

        public Dictionary<string, object?>? CustomProperties;

        public KillCamInfo SetProperty(string key, object? value)
        {
            (CustomProperties ??= [])[key] = value;
            return this;
        }

        public readonly object? GetProperty(string key) => CustomProperties?.GetValueOrDefault(key);
    }
}
