/*
 * Settles at creation whether a player object is the local one or a remote copy, and dresses it
 * for that role. OnCreated reads the team from the spawn data, then takes one of two paths by
 * View.IsMine; the path taken sets isLocal or isRemote, on which OnEnabled and OnDestroyed later
 * rely. During spawn protection, GlowWhileProtected tints the materials in currentWeaponMaterials
 * each frame, while DoSpawnWeaponRenderEffect swaps that list's contents when another weapon is
 * drawn.
 */
namespace Vorn;

/// <summary>Turns a new player object into the local player or a remote copy. It comes first on its object.</summary>
public sealed class kv_PlayerSettings : kv_NetHelper
{
    /// <summary>Seconds in one pulse of the spawn glow.</summary>
    private const float GlowPeriod = 0.5f;

    public Team PlayerTeam;
    public List<Component> RemoteOnlyScripts = [];
    public List<Component> LocalOnlyScripts = [];

    /// <summary>What only the owner has: cameras, arms, ears.</summary>
    public SceneObject LocalObjects;

    /// <summary>What only the others see.</summary>
    public SceneObject RemoteObjects;

    /// <summary>Where a carried flag hangs.</summary>
    public Transform FlagPosition;

    /// <summary>Where others aim at this player.</summary>
    public Transform carrierPoint;

    public kv_FPArmsMaterial? armsMaterial;

    /// <summary>
    /// Pairs each glowing material with the colour to give back. The running glow reads the list
    /// anew each frame, so a weapon drawn midway joins in.
    /// </summary>
    private readonly List<kv_FPArmsMaterial.MaterialColor> currentWeaponMaterials = [];
    private kv_PlayerReferences? playerReferences;
    private bool isLocal;
    private bool isRemote;

    public bool IsNetworkPlayer { get; private set; }

    public kv_PlayerReferences PlayerReferences => playerReferences ??= Require<kv_PlayerReferences>();

    public new NetView View => PlayerReferences.netView;

    /// <summary>
    /// False whenever isOneTeamMode holds, even for two players of the same team.
    /// </summary>
    public bool isTeamMate => PlayerTeam == LocalPlayer.GetPlayerTeam() && !isOneTeamMode;

    public void OnLocalPlayer()
    {
        isLocal = true;
        if (Network.NickName != "")
            SceneObject.Name = Network.NickName;
        SwitchOff(RemoteOnlyScripts, RemoteObjects);
        SceneObject.Tag = kv_Vorn.LOCAL_PLAYER_TAG;
        SceneObject.Layer = kv_GameData.TagsAndLayerSettings.GetLocalPlayerLayerIndex();
        armsMaterial?.SelectTeamMaterial(PlayerTeam);
        if (kv_GameData.CoreSettings.doSpawnHandMeshEffect)
            StartRoutine(GlowWhileProtected());
        ApplyFieldOfView();
    }

    public void OnRemotePlayer()
    {
        isRemote = true;
        SceneObject.Name = PlayerReferences.PlayerName;
        SwitchOff(LocalOnlyScripts, LocalObjects);
        SceneObject.Tag = kv_Vorn.REMOTE_PLAYER_TAG;
        SceneObject.Layer = TagsAndLayersSettings.GetLayerMaskIndex(
            kv_GameData.TagsAndLayerSettings.RemotePlayerRootLayer
        );

        var actor = new VornPlayer
        {
            Name = Name,
            Team = PlayerTeam,
            Actor = Transform,
            ActorView = View,
            AimPosition = carrierPoint,
        };
        kv_EventHandler.DispatchRemoteActorChange(
            new()
            {
                PlayerName = Name,
                VornActor = actor,
                IsAlive = true,
                NetworkView = View,
            }
        );
    }

    /// <summary>Moves the spawn glow to the weapon that has just been drawn.</summary>
    public void DoSpawnWeaponRenderEffect(IEnumerable<Renderer?> renderers)
    {
        if (!kv_GameData.CoreSettings.doSpawnHandMeshEffect)
            return;

        // Colours go back before the list is cleared, since it holds the record of them. Redrawing
        // the same weapon could otherwise record a half-tinted colour as its own.
        RestoreWeaponColors();
        currentWeaponMaterials.Clear();
        foreach (var renderer in renderers)
        {
            // A material of its own, or every weapon in the world that shares it would glow too.
            if (renderer.OrNull()?.OwnMaterial() is { } material)
                currentWeaponMaterials.Add(new(material));
        }
    }

    protected override void OnCreated()
    {
        IsNetworkPlayer = kv_Vorn.IsMultiplayerScene;
        // In a multiplayer scene outside a room neither path runs, so both flags stay false and
        // nothing is subscribed or announced later.
        if (IsNetworkPlayer && !Network.InRoom)
            return;

        // Both paths read PlayerTeam, for the arms, the glow and the announced actor, so it is set
        // first.
        PlayerTeam = IsNetworkPlayer ? SpawnedTeam() : Team.All;
        if (!IsNetworkPlayer)
            kv_UtilityHelper.LockCursor(true);

        if (View.IsMine)
            OnLocalPlayer();
        else
            OnRemotePlayer();
    }

    protected override void OnEnabled()
    {
        if (isLocal)
            kv_EventHandler.onGameSettingsChange += ApplyFieldOfView;
    }

    protected override void OnDisabled()
    {
        RestoreWeaponColors();
        // Removing a handler that was never added does nothing, so remote copies need no check.
        kv_EventHandler.onGameSettingsChange -= ApplyFieldOfView;
    }

    protected override void OnDestroyed()
    {
        if (isRemote)
            kv_EventHandler.DispatchRemoteActorChange(new() { PlayerName = Name, IsAlive = false });
    }

    private static void SwitchOff(List<Component> scripts, SceneObject objects)
    {
        foreach (var script in scripts)
            script.OrNull()?.Enabled = false;
        objects.SetActive(false);
    }

    /// <summary>
    /// Accepts a boxed int or byte in the first slot, if Team defines its value. Null or empty
    /// data, another type or an undefined number gives Team.All. Convert.ToInt32 takes either type,
    /// where unboxing straight to Team would throw on a mismatch.
    /// </summary>
    private Team SpawnedTeam() =>
        View.SpawnData is [var team and (int or byte), ..] && Enum.IsDefined((Team)Convert.ToInt32(team))
            ? (Team)Convert.ToInt32(team)
            : Team.All;

    private void ApplyFieldOfView() => PlayerReferences.DefaultCameraFOV = kv_Vorn.Settings.GetFloat("FOV");

    private IEnumerator<Wait> GlowWhileProtected()
    {
        var teamColor = PlayerTeam.GetTeamColor(0);
        for (var elapsed = 0f; elapsed < kv_GameData.CoreSettings.SpawnProtectedTime; elapsed += Time.Delta)
        {
            // With a period of 0.5 the clock runs fourfold: strength goes from 0 to 1 in 0.25 s
            // and is back at 0 by 0.5 s. It follows Time.Now, not elapsed, so the glow may start
            // at any strength.
            var strength = Maths.PingPong(Time.Now * 2 / GlowPeriod, 1);
            // Blending from the recorded colour, not the current one, keeps the tints from piling
            // up.
            foreach (var record in currentWeaponMaterials)
                record.Material.BaseColor = Color.Lerp(record.Color, teamColor, strength);
            yield return Wait.Frame;
        }
        RestoreWeaponColors();
    }

    private void RestoreWeaponColors()
    {
        foreach (var record in currentWeaponMaterials)
            record.Material.BaseColor = record.Color;
    }
}
