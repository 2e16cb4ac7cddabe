/*
 * Holds the game's English wording as compile-time constants, apart from one array of options. A
 * text with numbered placeholders is a template in the style of string.Format, which needs an
 * argument for each index up to the highest and throws when one is missing. Some templates wrap a
 * placeholder in rich text tags, so an opening tag and its closing tag must be kept together when
 * the wording changes. Constants are copied into an assembly that uses them when it is compiled,
 * so such an assembly must be rebuilt before it shows a new wording.
 */
namespace Vorn;

/// <summary>The words that the game shows. Numbered placeholders are filled by the caller.</summary>
public static partial class kv_GameTexts
{
    /// <summary>
    /// An entry has no key but its index: 0 is "Disable", 1 "Enable" and 2 "Force Enable".
    /// Reordering or inserting entries changes what a given index shows. The readonly modifier
    /// protects the reference to the array, not its elements.
    /// </summary>
    public static readonly string[] AntiStropicOptions = ["Disable", "Enable", "Force Enable"];

    // Game modes
    public const string Players = "Players";
    public const string TDM = "Team Death Match";
    public const string FFA = "Free For All";
    public const string CTF = "Capture The Flag";
    public const string SND = "Search And Destroy";
    public const string CP = "Cover Point";
    public const string GR = "Gun Race";
    public const string LSM = "Last Man Standing";
    public const string ELIM = "Elimination";
    public const string KC = "Kill Confirmed";

    // Pick-ups and interaction
    public const string PickUpMedicalKit = "Pick up medical kit";
    public const string PickUpAmmoKit = "Pick up Ammo";
    /// <summary>
    /// The placeholders stand out of order: {0} is the coloured weapon and {1} the key that comes
    /// before it. The arguments "Rifle" and "E" give "Press E for pick up Rifle", with only "Rifle"
    /// coloured. Swapped arguments would still format without an error.
    /// </summary>
    public const string PickUpWeapon = "Press {1} for pick up <color=#70ABFF>{0}</color>";
    public const string PickUpWeaponEquipped = "<color=#70ABFF>{0}</color> is already equipped.";
    public const string Touch = "Touch";
    public const string OutOfAmmo = "Out of ammo";
    public const string Reload = "Reload";
    public const string LowAmmo = "Low Ammo";
    public const string ClimbLadder = "Climb Ladder";
    public const string OpenDoor = "Open door";
    public const string CloseDoor = "Close door";
    public const string JumpOffLadder = "Jump off of ladder";
    /// <summary>
    /// The plus sign is part of the text, so the argument is the bare amount: 25 gives "+25
    /// Health", while -5 would give "+-5 Health".
    /// </summary>
    public const string AddHealth = "+{0} Health";

    // Match notices and kill feed
    public const string PlayerStart = "PLAYER STAR:\n<size=8><color=black>{0}</color></size>";
    public const string Killed = "Killed";
    public const string HeadShot = "Headshot";
    public const string JoinedInMatch = "Joined in the match";
    public const string LeftOfMatch = "Left of match";
    public const string CommittedSuicide = "Has committed suicide";
    public const string DeathByFall = "Death by Fall";
    public const string KilledEnemy = "Killed Enemy";
    public const string HeatShotBonus = "HeadShot Bonus";
    /// <summary>
    /// Ends with a space so that a name can be appended directly: "Joined to " + "Red" gives
    /// "Joined to Red". Trimming it would run the words together.
    /// </summary>
    public const string JoinIn = "Joined to ";
    /// <summary>
    /// Takes three arguments, the last two joined by a slash: "Ada", 3 and 20 fill the second line
    /// with "Ada | 3/20".
    /// </summary>
    public const string GRPlayerWinning = "PLAYER WINNING:\n<size=8><color=black>{0} | {1}/{2}</color></size>";
    public const string NoLimit = "No Limit";
    public const string Spectating = "Spectating";
    public const string KillingInAction = "KILLED IN ACTION";
    /// <summary>
    /// The unit "s" follows the placeholder outside the size tags, so the argument is a number
    /// without a unit: 5 shows a large "5" and then an "s" in the normal size, both red.
    /// </summary>
    public const string KillZoneMessage = "Return to the battlefield in\n<color=red><size=25>{0}</size>s</color>";
    public const string KillAssist = "Kill Assist";
    /// <summary>
    /// Carries its points in the text, unlike KillAssist and KilledEnemy, which have no placeholder
    /// and leave a score to be shown separately.
    /// </summary>
    public const string VehicleDestroyedScore = "Vehicle Destroyed +{0}";
    public const string ServerMesagge = "[Server]";
    /// <summary>
    /// Spells out the tag of ServerMesagge instead of building on it, so a new tag has to be
    /// changed in both. The keys T and Y are plain words here too and do not follow a change of key
    /// bindings.
    /// </summary>
    public const string OpenChatStart = "[Server]: Press 'T' or 'Y' for open chat box";
    public const string NoOneWonName = "No One";
    /// <summary>
    /// No unit follows the number, unlike in KillZoneMessage: 10 ends the text with "kicked in:
    /// 10".
    /// </summary>
    public const string AFKWarning = "You are AFK, you will be kicked in: {0}";
    public const string SpawnProtectionCountdown = "SPAWN PROTECTION DISABLE IN: <b>{0}</b>";
    public const string CaptureTheFlag = "Has capture Flag";
    public const string ObtainedFlag = "Obtained at the {0} flag";
    public const string CoverPointTime = "TAKING POINT IN: <b>{0}</b>";
    public const string RespawnIn = "RESPAWN IN: {0}";
    public const string Spectators = "<b>{0}</b> SPECTATORS";
    /// <summary>
    /// The first argument is the present count and the second the count needed: 2 and 4 give "2 OF
    /// 4", both in bold.
    /// </summary>
    public const string WaitingPlayers = "WAITING FOR PLAYERS <b>{0} OF {1}</b>";
    public const string WaitingTeamBalance = "Waiting for balance team players";
    public const string AutoSelectingTeam = "Selecting team to balance game...";

    // Round and match end
    public const string FinalOneMatch = "Return to Lobby in";
    public const string FinalRounds = "Next Round in";
    public const string FinalWinner = "Won this round!";
    public const string Victory = "VICTORY";
    public const string Defeat = "DEFEAT";
    public const string Draw = "DRAW";
    public const string TimeLimitReached = "Time Limit Reached";
    public const string ScoreLimitReached = "Score Limit Reached";
    public const string NoEnoughPlayers = "No Enough Players";
    public const string FinishingUp = "FINISHING UP...";

    // Statistics labels
    public const string Kills = "Kills";
    public const string Deaths = "Deaths";
    public const string Score = "Score";
    public const string Assists = "Assists";
    public const string TimePlayed = "Time Played";
    /// <summary>
    /// The three results share one shape, and each puts a plus sign before the amount, a defeat
    /// included: 0 reads "+0".
    /// </summary>
    public const string WinMatch = "Win Match: +{0}";
    public const string LostMatch = "Lost Match: +{0}";
    public const string DrawMatch = "Draw Match: +{0}";
    public const string TotalScore = "Total Score";
    public const string Coins = "Coins";

    // Weapons
    public const string FireTypeAuto = "AUTO";
    public const string FireTypeSemi = "SEMI";
    public const string FireTypeSingle = "SINGLE";
    public const string OnlyWeaponType = "Only {0}";

    // Lobby, connection and loading
    public const string NoPermittedNickName = "The provided nickname contains words that are not permitted.";
    public const string NoRoomsCreated = "THERE ARE NOT ROOMS CREATED YET, CREATE ONE TO PLAY.";
    public const string LoadingLocalContent = "LOADING LOCAL GAME CONTENT...";
    public const string ConnectingToGameServer = "CONNECTING TO THE SERVER...";
    /// <summary>
    /// Only the last line varies. The argument comes after "CAUSE: " and outside the size and bold
    /// tags, so it appears in the normal style.
    /// </summary>
    public const string DisconnectCause = "<size=25><b>OPPS!</b></size>\nCOULD NOT CONNECT TO THE SERVER.\nCAUSE: {0}";
    public const string StartingOfflineRoom = "STARTING OFFLINE ROOM...";
    public const string StartingMatch = "STARTING MATCH...";
    /// <summary>
    /// The tags close before the placeholder, so the label is bold and the number is not, the
    /// reverse of Spectators. The next three counters keep the same form.
    /// </summary>
    public const string RoomsCreated = "<b>ROOMS CREATED:</b> {0}";
    public const string PlayersOnline = "<b>PLAYERS ONLINE:</b> {0}";
    public const string PlayersPlaying = "<b>PLAYERS PLAYING:</b> {0}";
    public const string PlayersInLobby = "<b>PLAYERS IN LOBBY:</b> {0}";
    public const string AnotherSessionOpen = "Your account has connected from another game session.";
    /// <summary>
    /// Concerns a name that is online anywhere, so the remedy is another name. NickNameTaken
    /// concerns one room, so there another room helps as well.
    /// </summary>
    public const string NameInUse = "This name is online already, from another copy of the game. Choose another one.";
    public const string NickNameTaken =
        "A player in that room goes by your name. Choose another room, or another name.";
    public const string NameNotAllowed = "A name cannot hold control characters, direction marks or line breaks.";
    public const string VerifyingSession = "VERIFYING PLAYER SESSION...";
    public const string ChangeRegionAsk = "Change server region?";
    public const string PingTooHighToJoin = "Your ping is too high to join this room";
    public const string WrongRoomPassword = "Wrong room password";
    public const string LoadingUI = "Loading UI";
    public const string LoadingMap = "Loading Map";
    public const string LoadingCompleteJoining = "Loading Complete, Joining Map";
    public const string Done = "Done";

    // Questions and buttons
    public const string QuitGameConfirmation = "<b>Quit game?</b>\n\nAre you sure you want to quit the game?";
    public const string LeaveMatchWarning = "ARE YOU SURE TO LEAVE THE MATCH?";
    public const string LeaveRoomConfirmation = "Are you sure to leave this room?";
    public const string EnterAsSpectator = "Are you sure to enter as spectator?";
    public const string TryAgain = "Try again";
    public const string Ok = "Ok";

    // Kick voting
    public const string KickConfirmation = "{0} HAS BEEN KICKED!";
    public const string KickFailed = "{0} HAS NOT BEEN KICKED!";
    public const string VoteBy = "VOTE BY: {0}";
    /// <summary>
    /// The quotation marks belong to the text, so the name is passed without them: "Ada" gives
    /// "KICK 'Ada'?".
    /// </summary>
    public const string KickQuestion = "KICK '{0}'?";
    /// <summary>
    /// The argument is the word for the vote itself, so "YES" gives "YOU VOTE YES"; a bool would
    /// print as "True" or "False".
    /// </summary>
    public const string YouVote = "YOU VOTE {0}";
}
