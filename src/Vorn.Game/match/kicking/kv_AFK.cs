/*
 * Measures the time since the local player's last input and acts on it in each frame. OnCreated
 * reads the limit and starts the clock; OnUpdate restarts it on input, shows the seconds left
 * through SetAFKCount near the end, and calls LeaveMatch once they have run out. The clock also
 * restarts while no match is running or the local player is absent, so waiting there is not held
 * against him.
 */
namespace Vorn.Runtime.Misc;

/// <summary>Warns a player who touches nothing, and then takes him out of the match.</summary>
public sealed class kv_AFK : kv_Behaviour
{
    /// <summary>The last seconds, which are counted down on screen.</summary>
    private const float WarningTime = 10;

    public Label afkText;

    private float AFKTimeLimit;
    private float lastInput;
    private bool Leaving;

    private static bool HasInput =>
        Input.AnyHeld
        || Input.MouseMotion != Vector2.Zero
        || !Input.Touches.IsEmpty
        || Input.Axis(Axes.Horizontal) != 0
        || Input.Axis(Axes.Vertical) != 0
        || Input.Axis(Axes.PadLookX) != 0;

    public override void OnUpdate()
    {
        if (HasInput || kv_GameManager.Instance is not { GameFinish: false, LocalPlayerReferences: not null })
        {
            lastInput = Time.Now;
            afkText.SceneObject.SetActive(false);
            return;
        }

        // With a limit of 60, 49 idle seconds leave 11 and show nothing, 55 leave 5 and show the
        // warning, and 61 leave -1 and take him out.
        float remaining = AFKTimeLimit - (Time.Now - lastInput);
        if (remaining is >= 0 and < WarningTime)
            SetAFKCount(remaining);
        else if (remaining < 0 && !Leaving)
        {
            // Set first, so that the frames that pass before the scene is gone do not leave a
            // second time.
            Leaving = true;
            kv_UtilityHelper.LockCursor(false);
            kv_Network.Instance?.HasAFKKick = true;
            LeaveMatch();
        }
    }

    public void SetAFKCount(float seconds)
    {
        afkText.SceneObject.SetActive(true);
        afkText.Text = string.Format(kv_GameTexts.AFKWarning, seconds.ToString("F2"));
    }

    public void LeaveMatch()
    {
        if (IsConnected)
            kv_Network.LeaveRoom();
        else
            kv_UtilityHelper.LoadLevel(kv_GameData.CoreSettings.MainMenuScene);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (AFKTimeLimit, lastInput) = (kv_GameData.CoreSettings.AFKTimeLimit, Time.Now);
        if (kv_GameData.CoreSettings.DetectAFK)
            return;

        Enabled = false;
        SceneObject.SetActive(false);
    }
}
