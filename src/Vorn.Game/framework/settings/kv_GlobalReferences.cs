namespace Vorn;

/// <summary>The shared things that are not rules of the game.</summary>
public sealed class kv_GlobalReferences : Asset
{
    public const string AssetName = "GlobalReferences";

    public kv_DatabaseBase? databaseHandler;
    public kv_SceneLoaderBase? sceneLoader;
    public SoundMixer? VornAudioMixer;

    /// <summary>JSON text of a <see cref="BadWordModel"/>.</summary>
    public string BadWordsDatabase = "";

    public SceneObject? PlayerPlaceholder;
    public kv_SpringTransform aimSpring;

    /// <summary>The look of those who have no team.</summary>
    public VornTeam globalTeam;

    public List<WeaponGenericAnimation> GenericWeaponAnimators = [];
    public List<MethodInfoCache> gameItemCollectors = [];

    public static kv_GlobalReferences I => Assets.Require<kv_GlobalReferences>(AssetName);

    public static kv_DatabaseBase? DatabaseBase
    {
        get
        {
            if (I.databaseHandler is null)
                Log.Error("Missing Database Handler in Global References");
            return I.databaseHandler;
        }
    }

    /// <summary>The animator for weapons of that type which have none of their own; the first one when none fits.</summary>
    public static AnimatorGraph? GetGenericWeaponAnimationFor(GunType gunType)
    {
        var all = I.GenericWeaponAnimators;
        return (all.Find(entry => entry.GunType == gunType) ?? all.FirstOrDefault())?.Animator;
    }

    public sealed record WeaponGenericAnimation(GunType GunType, AnimatorGraph Animator);

    /// <summary>A static method, by name.</summary>
    public sealed record MethodInfoCache(string typeName, string methodName);
}
