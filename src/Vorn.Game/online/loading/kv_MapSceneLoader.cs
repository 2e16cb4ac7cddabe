/*
 * Covers the change to a map's scene. LoadMap keeps the object alive and starts Load, which shows
 * the screen, loads the room interface, then loads the map additively and lets Follow drive the
 * bar until the map may open. Load resets currentProgress before Follow reads it, and destroys the
 * object after the closing tween.
 */
namespace Vorn;

/// <summary>Shows the map's picture and a bar while the room interface and the map load, then removes itself.</summary>
public class kv_MapSceneLoader : kv_MapSceneLoaderBase
{
    /// <summary>How far the bar runs ahead of the load.</summary>
    private const float HeadStart = 0.25f;

    public Image progressBar;
    public SceneObject content;
    public kv_TweenCurveAlpha rootAlphaTween;
    public Label loadingText;
    public Label gameInfoText;
    public Image? background;

    private float currentProgress;

    public override void LoadMap(string sceneName)
    {
        // Only now: a lobby that is left by another road must not leave its loader behind.
        SceneObject.KeepAcrossScenes();
        // A repeated call starts over, so two loads do not write to one bar.
        StopRoutines();
        StartRoutine(Load(sceneName));
    }

    protected override void OnCreated() => content.SetActive(false);

    private IEnumerator<Wait> Load(string sceneName)
    {
        content.SetActive(true);
        Describe(kv_Vorn.GameData.GetMapInfo(sceneName));
        Report(kv_GameTexts.LoadingUI, currentProgress = 0);
        yield return Wait.Seconds(rootAlphaTween.Duration);

        // The map is added on top of the interface scene, so this comes first; the wait above
        // gives the screen the length of its tween to cover the change.
        Scenes.Load(kv_GameData.Instance.UIScene.Name);
        Report(kv_GameTexts.LoadingMap, 0.1f);
        if (Scenes.LoadInBackground(sceneName, SceneLoadMode.Additive) is { } map)
            yield return Wait.For(Follow(map));

        Report(kv_GameTexts.Done, 1);
        rootAlphaTween.StartReverseTween(desactive: true);
        yield return Wait.Seconds(rootAlphaTween.Duration);
        SceneObject.Destroy();
    }

    private IEnumerator<Wait> Follow(SceneLoad map)
    {
        map.HeldBack = true;
        // The smoothed value only nears its target, so it can reach 1 only when HeadStart lifts
        // the target above 1, which takes a map progress above 0.75.
        while (currentProgress < 1 && !map.IsDone)
        {
            UpdateProgressBar(map.Progress + HeadStart);
            yield return Wait.Frame;
        }
        Report(kv_GameTexts.LoadingCompleteJoining, currentProgress = 1);
        yield return Wait.Seconds(0.2f);
        map.HeldBack = false;
        yield return Wait.Until(() => map.IsDone);
    }

    private void Describe(MapInfo? map)
    {
        if (map?.Preview is { } preview)
            background?.Sprite = preview;
        gameInfoText.Text = $"{map?.ShowName} | {kv_Vorn.RoomGameMode.CurrentGameModeID.GetName()}";
    }

    private void Report(string stage, float progress) =>
        (loadingText.Text, progressBar.FillAmount) = (stage + "...", progress);

    private void UpdateProgressBar(float progress)
    {
        // This smoothed value decides how long Follow waits, while the bar gets progress itself.
        // With a delta of 0.1, 0.5 moves towards 1.1 by 0.06, to 0.56.
        currentProgress = Maths.Lerp(currentProgress, progress, Time.SmoothDelta);
        progressBar.FillAmount = progress;
    }
}
