/*
 * Init fills the line as a kill or as a notice, switches the object on and starts a timed routine
 * that fades it and switches it off. The same object is filled again and again, so both fill paths
 * set the visibility of every optional part, and nothing is left over from the line before.
 */
namespace Vorn;

/// <summary>Shows a kill or a notice for a while, then fades it.</summary>
public sealed class kv_KillFeedUIBinding : kv_KillFeedUIBindingBase
{
    private const float ShowSeconds = 10;
    private const int LongestName = 32;
    private const int LongestMessage = 96;

    public Label KillerText;
    public Label KilledText;
    public Label WeaponText;
    public Image WeaponIconImg;

    /// <summary>The head-shot mark.</summary>
    public Image KillTypeImage;

    /// <summary>Shown when the local player killed or was killed.</summary>
    public SceneObject? localIndicator;
    public UiGroup? Alpha;

    public override void Init(KillFeed feed)
    {
        // Ends the timer of the previous use, which would otherwise fade the new line too early.
        StopRoutines();
        (Alpha ??= Require<UiGroup>()).Alpha = 1;
        if (feed.messageType == KillFeedMessageType.WeaponKillEvent)
            ShowKill(feed);
        else
            ShowNotice(feed);
        SceneObject.SetActive(true);
        StartRoutine(HideLater(Alpha));
    }

    /// <summary>
    /// A kill carries only the killer's team, so the victim's is inferred: Team1 gives Team2, and
    /// any other team gives Team1. With no team, or in a one-team mode, both names share a colour.
    /// </summary>
    private static Team VictimTeamOf(Team killer) =>
        killer == Team.None || kv_Vorn.RoomGameMode.IsOneTeamMode ? killer
        : killer == Team.Team1 ? Team.Team2
        : Team.Team1;

    /// <summary>
    /// A negative GunID is a complement: -1 means icon 0 and -3 means icon 2, so icon 0 cannot be
    /// mistaken for weapon 0.
    /// </summary>
    private static Sprite? IconOf(KillFeed feed) =>
        feed.GunID >= 0 ? kv_Vorn.AllWeapons.ElementAtOrDefault(feed.GunID)?.GunIcon
        : feed.Message.Length > 0 ? kv_KillFeedBase.Instance?.GetCustomIcon(feed.Message)
        : kv_KillFeedBase.Instance?.GetCustomIconByIndex(~feed.GunID)?.Icon;

    /// <summary>
    /// Here a message wins over the GunID, whereas IconOf looks at a message only when the GunID is
    /// negative.
    /// </summary>
    private static string WeaponNameOf(KillFeed feed) =>
        feed.Message.Length > 0 ? feed.Message
        : feed.GunID >= 0 ? kv_Vorn.AllWeapons.ElementAtOrDefault(feed.GunID)?.Name ?? ""
        : kv_KillFeedBase.Instance?.GetCustomIconByIndex(~feed.GunID)?.Name ?? "";

    private void ShowKill(KillFeed feed)
    {
        (KillerText.Text, KillerText.Color) = (PeerText.Line(feed.Killer, LongestName), feed.KillerTeam.GetTeamColor());
        KilledText.Text = PeerText.Line(feed.Killed, LongestName);
        KilledText.Color = VictimTeamOf(feed.KillerTeam).GetTeamColor();
        KilledText.SetShown(true);
        localIndicator?.SetActive(feed.Killer == Network.NickName || feed.Killed == Network.NickName);

        var byName = kv_GameData.CoreSettings.killFeedWeaponShowMode == KillFeedWeaponShowMode.WeaponName;
        WeaponText.Text = byName ? PeerText.Line(WeaponNameOf(feed), LongestName) : "";
        WeaponText.SetShown(byName);
        WeaponIconImg.ShowSprite(byName ? null : IconOf(feed));
        KillTypeImage.SetShown(feed.HeadShot);
    }

    private void ShowNotice(KillFeed feed)
    {
        // Texts pass through PeerText before the colour tag is put round the name, so only the tag
        // added here acts as markup.
        var message = PeerText.Line(feed.Message, LongestMessage);
        KillerText.Color = Color.White;
        KillerText.Text =
            feed.messageType == KillFeedMessageType.TeamHighlightMessage
                ? $"<color=#{feed.KillerTeam.GetTeamColor().ToHex().TrimStart('#')}>{PeerText.Line(feed.Killer, LongestName)}</color> {message}"
                : message;
        KilledText.SetShown(false);
        WeaponText.SetShown(false);
        WeaponIconImg.SetShown(false);
        KillTypeImage.SetShown(false);
        localIndicator?.SetActive(false);
    }

    /// <summary>
    /// Ten seconds at full opacity, then about one second of fading from 1 to 0.
    /// </summary>
    private IEnumerator<Wait> HideLater(UiGroup group)
    {
        yield return Wait.Seconds(ShowSeconds);
        yield return Wait.For(group.FadeTo(0, perSecond: 1));
        SceneObject.SetActive(false);
    }
}
