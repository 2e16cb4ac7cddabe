namespace Vorn;

/// <summary>Shows the one of a model's skins that the spawning client chose.</summary>
public sealed class kv_PlayerModelSkins : Component
{
    public kv_PlayerReferencesCommon? playerReferences;
    public int defaultSkin;

    /// <summary>Whether to take the chosen skin on creation.</summary>
    public bool autoFetch = true;

    public List<PlayerModelSkinSetup> skins = [];

    public void FetchSyncedSkin(bool isAutomatic = false)
    {
        if (Transform.Parent is null || (playerReferences is null && isAutomatic))
            return;

        if (playerReferences?.NetworkView?.SpawnData is [_, int skinId, ..])
        {
            SetActiveSkin(skinId);
            return;
        }

        if (playerReferences is not null)
            Log.Warning("The player template has no skin data, so it wears the default skin.", this);
        SetDefaultSkin();
    }

    public void SetDefaultSkin() => SetActiveSkin(defaultSkin);

    public void SetActiveSkin(int id)
    {
        if (id < 0 || id >= skins.Count)
        {
            Log.Warning($"Skin {id} is out of range or is not set up in the player template.", this);
            return;
        }

        // Skins may share renderers, so the chosen one goes last.
        foreach (var skin in skins)
            skin.SetActive(false);
        skins[id].SetActive(true);
    }

    protected override void OnCreated()
    {
        if (autoFetch)
            FetchSyncedSkin(isAutomatic: true);
    }
}
