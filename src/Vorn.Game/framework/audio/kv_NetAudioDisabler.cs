namespace Vorn;

/// <summary>Marks the one object that voice chat sounds from, and removes it when there is no voice chat.</summary>
public sealed class kv_NetAudioDisabler : Component
{
    /// <summary>Whether the object is kept from scene to scene.</summary>
    public bool isGlobal;

    protected override void OnCreated()
    {
        if (Scenes.FindAll<kv_NetAudioDisabler>().Exists(other => other != this && other.IsCreated))
            SceneObject.Destroy();
        else
            StartRoutine(Settle());
    }

    private IEnumerator<Wait> Settle()
    {
        yield return Wait.Until(() => kv_GameData.isDataCached);
        if (!kv_GameData.CoreSettings.UseVoiceChat)
            SceneObject.Destroy();
        else if (isGlobal)
            SceneObject.KeepAcrossScenes();
    }
}
