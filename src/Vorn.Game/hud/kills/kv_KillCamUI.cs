/*
 * Fills the death overlay from one KillCamInfo. The killer's name, weapon and health are read
 * once, when Show runs, while the respawn countdown goes on as a routine that rewrites its own
 * label. A change of target only stops after the names, so weapon, health and a running countdown
 * stay as they were.
 */
namespace Vorn;

/// <summary>Tells the dead player who killed them and with what, and counts down to the respawn.</summary>
public sealed class kv_KillCamUI : kv_KillCamUIBase
{
    private const string DeadBotMark = "(die)";

    public SceneObject content;
    public Label KillerNameText;
    public Label KillerHealthText;
    public Label GunNameText;
    public Label? respawnCountdown;
    public Image GunImage;
    public Image? levelIcon;
    public Label KillCamSpectatingText;

    public override void Show(kv_KillCamBase.KillCamInfo killCamInfo)
    {
        var name = string.IsNullOrEmpty(killCamInfo.TargetName)
            ? killCamInfo.Target.OrNull()?.Name ?? ""
            : killCamInfo.TargetName;
        // The cleaned name is also the key that HealthOf looks up below: "Bob(die)" is searched
        // for as "Bob".
        name = name.Replace(DeadBotMark, "");
        content.SetActive(true);
        KillerNameText.Text = PeerText.Line(name);
        KillCamSpectatingText.Text =
            $"<size=8>{kv_GameTexts.Spectating.ToUpperInvariant()}:</size>\n{KillerNameText.Text}";
        if (killCamInfo.IsTargetChangeOnly)
            return;

        // A GunID outside the list gives null instead of throwing; the icon then gets no sprite
        // and the gun's name is hidden.
        var weapon = kv_Vorn.AllWeapons.ElementAtOrDefault(killCamInfo.GunID);
        GunImage.ShowSprite(weapon?.GunIcon);
        GunNameText.Text = weapon?.Name.ToUpperInvariant() ?? "";
        GunNameText.SetShown(weapon is not null);
        levelIcon?.SetShown(false);
        KillerHealthText.Text = HealthOf(name) is { } health ? $"HEALTH: {health}" : "";
        RestartCountdown();
    }

    public override void Hide() => content.SetActive(false);

    private static int? HealthOf(string name) =>
        kv_GameManager.Instance?.FindActor(name)?.Actor.OrNull()?.Get<kv_PlayerHealthManagerBase>()?.GetHealth();

    private static IEnumerator<Wait> CountDown(Label label)
    {
        // No clamped second equals -1, so the first frame writes the label. After that it is
        // rewritten only when the whole second changes: with 5 seconds to wait, the first frame
        // leaves about 4.98 and shows 4, and the last second shows 0.
        var shown = -1;
        for (float left = kv_GameData.CoreSettings.PlayerRespawnTime; left > 0; )
        {
            left -= Time.Delta;
            if (Math.Max(0, (int)left) is var seconds && seconds != shown)
                label.Text = string.Format(kv_GameTexts.RespawnIn, shown = seconds);
            yield return Wait.Frame;
        }
    }

    private void RestartCountdown()
    {
        if (respawnCountdown is null)
            return;

        // Missing game mode data compares as unequal, so the countdown shows in that case too.
        var respawnsSoon = kv_Vorn.RoomGameMode.CurrentGameModeData?.onPlayerDie != OnPlayerDie.SpawnAfterRoundFinish;
        respawnCountdown.SetShown(respawnsSoon);
        // Ends the countdown of an earlier death first, or two routines would write different
        // seconds to the same label.
        StopRoutines();
        if (respawnsSoon)
            StartRoutine(CountDown(respawnCountdown));
    }
}
