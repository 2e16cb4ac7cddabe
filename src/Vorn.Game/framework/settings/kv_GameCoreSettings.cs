namespace Vorn;

/// <summary>The switches and figures that shape the whole game.</summary>
public sealed class kv_GameCoreSettings : Asset
{
    // Lobby and connection
    public bool offlineMode;

    /// <summary>Refuses to play while the same account is online elsewhere.</summary>
    public bool verifySingleSession = true;

    public bool UseLobbyChat = true;
    public bool UseVoiceChat = true;
    public bool ShowNetworkStats;
    public bool RememberPlayerName = true;
    public bool filterProfanityWords = true;
    public bool automaticallyLoadRoomUI = true;
    public LobbyJoinMethod lobbyJoinMethod = LobbyJoinMethod.WaitingRoom;

    /// <summary>Only clients of the same version meet.</summary>
    public string GameVersion = "1.0";

    public string guestNameFormat = "Guest {0}";
    public string botsNameFormat = "BOT {0}";
    public string MainMenuScene = "MainMenu";
    public string OnDisconnectScene = "MainMenu";
    public int MaxFriendsAdded = 25;

    // Weapons
    public bool DropWeaponOnDeath = true;
    public bool SelfGrenadeDamage = true;
    public bool CanFireWhileRunning = true;
    public bool CanReloadWhileRunning = true;
    public bool showMuzzleFlashWhileAiming;
    public bool realisticBullets = true;
    public bool bulletDecals = true;
    public bool BulletTracer;
    public bool showProjectilesTrails = true;
    public bool allowFastMeeleWithoutEquip;
    public AmmoReserveType AmmoType = AmmoReserveType.Bullets;
    public ChangeWeaponStyle changeWeaponStyle = ChangeWeaponStyle.HideAndDraw;
    public WeaponSwayMode weaponSwayMode = WeaponSwayMode.RollMode;
    public SwitchToPickupWeapon switchToPickupWeapon = SwitchToPickupWeapon.OnlyOnEmptySlots;
    public ThrowWeaponEquipLogic throwWeaponEquipLogic = ThrowWeaponEquipLogic.ChangeToNextAvailableWeaponOrUnarmed;
    public TPFirePointPermission thirdPersonFirePointPermission;

    /// <summary>The gun id that the quick melee key swings.</summary>
    public int quickMeeleWeaponID;

    /// <summary>Frames between a bullet's hit tests.</summary>
    public int BulletHitDetectionStep = 2;

    // Players
    public bool HealthRegeneration = true;
    public bool ShowBlood = true;
    public bool cameraShakeOnDamage = true;
    public bool doSpawnHandMeshEffect = true;
    public bool playerViewRolling = true;
    public bool allowFallDamage = true;
    public bool applyForceToRagdolls = true;
    public bool useTurnInPlace = true;

    /// <summary>Seconds after spawning in which a player takes no damage.</summary>
    public int SpawnProtectedTime = 5;

    /// <summary>Seconds from death to the next spawn.</summary>
    public float PlayerRespawnTime = 5;

    // Match
    public bool canSwitchTeams;
    public bool DetectAFK;
    public bool MasterCanKickPlayers = true;
    public bool useCountDownOnStart = true;
    public bool allowMenuWhenMatchOver;
    public KillCameraType killCameraType = KillCameraType.ObserveDeath;
    public LeaveSpectatorModeAction onLeaveSpectatorMode = LeaveSpectatorModeAction.AllowSelectTeam;
    public BotKillConsideration howConsiderBotsEliminations = BotKillConsideration.SameAsRealPlayers;

    /// <summary>Seconds counted down before a match.</summary>
    public int CountDownTime = 7;

    /// <summary>Seconds between the end of a match and what follows it.</summary>
    public int afterMatchCountdown = 10;

    /// <summary>Seconds without input after which a player is removed.</summary>
    public float AFKTimeLimit = 60;

    public int MaxChangeTeamTimes = 3;

    /// <summary>One suicide more than this removes the player from the room.</summary>
    public int maxSuicideAttempts = 3;

    // HUD
    public bool ShowTeamMateHealthBar = true;
    public bool ShowWeaponLoadout = true;
    public bool showCrosshair = true;
    public bool showDamageIndicator = true;
    public bool showNameplatesOnSpectator = true;
    public KillFeedWeaponShowMode killFeedWeaponShowMode = KillFeedWeaponShowMode.WeaponIcon;
    public LocalKillDisplay localKillsShowMode = LocalKillDisplay.Queqe;

    public static kv_GameCoreSettings I => kv_GameData.CoreSettings;
}
