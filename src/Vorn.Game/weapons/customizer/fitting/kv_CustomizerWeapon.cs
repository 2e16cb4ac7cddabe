/*
 * Carries a weapon's customisation line from the stored preferences to its models and on to other
 * players. On the owner's first-person gun, OnEnabled loads the choice, shows it and sends it
 * through SyncToOthers, then listens for newcomers. A line that comes from a peer enters through
 * the string overload of ApplyAttachments. Both ways end in AttachmentsIds, which Send reads.
 */
namespace Vorn;

/// <summary>Shows a player's choice on a weapon. The first-person gun sends it; the third-person models receive it.</summary>
public sealed class kv_CustomizerWeapon : NetComponent
{
    public const string CUSTOMIZER_RPC_NAME = "SyncCustomizer";

    /// <summary>Index into <see cref="kv_CustomizerData.Weapons"/>, not the gun id.</summary>
    public int WeaponID;

    /// <summary>Whether the gun reads the stored choice again whenever its models are shown.</summary>
    public bool ApplyOnStart = true;

    public CustomizerAttachments Attachments = new();
    public CustomizerCamoRender CamoRender = new();
    public string TPWeaponMeshName = "";

    private kv_Gun? gun;
    private bool isFPWeapon;
    /// <summary>
    /// Set by the first SyncToOthers; it keeps later enables from sending again and from adding the
    /// event handler twice.
    /// </summary>
    private bool isSync;

    public int[] AttachmentsIds { get; private set; } = new int[kv_CustomizerData.LineLength];

    public string WeaponName => Data.Weapons[WeaponID].WeaponName;

    private static kv_CustomizerData Data => kv_CustomizerData.Instance;

    public void LoadAttachments() => AttachmentsIds = Data.LoadAttachmentsForWeapon(WeaponName);

    public void ApplyAttachments() => ApplyAttachments(AttachmentsIds);

    public void ApplyAttachments(int[] ids)
    {
        Attachments.Apply(ids);
        CamoRender.ApplyCamo(WeaponName, ids[(int)kv_AttachType.Camo], asInstance: false);
    }

    /// <summary>Takes a peer's line.</summary>
    public void ApplyAttachments(string line)
    {
        // Numbers that this weapon does not offer become 0 before they are used as indices: with
        // three sights, "0,9,0,0,1" puts sight 0 on. An unreadable line gives all zeros.
        AttachmentsIds = Data.Offered(WeaponName, Data.DecompileLine(line));
        ApplyAttachments();
    }

    public void SyncToOthers(int gunID)
    {
        LoadAttachments();
        ApplyAttachments();
        Send(gunID);
        isSync = true;
    }

    public bool RenderIsAttachment(SceneObject? model) => model.Exists() && Attachments.CheckIfIsAttachment(model);

    public bool ISFPWeapon() => Get<kv_Gun>() is not null;

    protected override void OnCreated()
    {
        gun = Get<kv_Gun>();
        isFPWeapon = gun is not null;
    }

    protected override void OnEnabled()
    {
        // A missing View passes this test, so a gun without one still shows its choice; Send then
        // does nothing.
        if (View is { IsMine: false } || isSync || !isFPWeapon || gun is null)
            return;

        SyncToOthers(gun.GunID);
        kv_NetCallbacks.PlayerEnteredRoom += OnPlayerEntered;
    }

    protected override void OnDestroyed() => kv_NetCallbacks.PlayerEnteredRoom -= OnPlayerEntered;

    private void OnPlayerEntered(NetPlayer player)
    {
        // Someone who has just joined missed the first call, so the line goes out again, to all
        // others.
        if (gun.Exists())
            Send(gun.GunID);
    }

    private void Send(int gunID) =>
        View?.Call(CUSTOMIZER_RPC_NAME, Audience.Others, gunID, Data.CompileArray(AttachmentsIds));
}
