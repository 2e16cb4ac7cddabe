namespace Vorn;

/// <summary>
/// A thing without a network view that still appears, hides and vanishes on every client alike. Its unique name ties
/// the clients' copies together.
/// </summary>
public class kv_NetworkItem : Component
{
    private const int KeyLength = 7;

    /// <summary>Who may show, hide and destroy it.</summary>
    public ItemAuthority itemAuthority;

    public bool isSceneItem;

    /// <summary>It has its name and owner already, so the other clients need not be told of it.</summary>
    public bool isInitializated;

    public string m_itemName = "";

    public enum ItemAuthority
    {
        All,
        CreatorOnly,
        MasterClientOnly,
    }

    public int OwnerActorID { get; set; } = -1;

    public string ItemName =>
        m_itemName.Length > 0 ? m_itemName : m_itemName = $"{TemplateName} [{kv_StringUtility.GenerateKey(KeyLength)}]";

    private string TemplateName => Name.Replace(" " + SceneObject.CopySuffix, "").Replace(SceneObject.CopySuffix, "");

    /// <summary>Names an item that every client has made for itself.</summary>
    public void Setup(string uniqueName, int actorID)
    {
        (m_itemName, OwnerActorID) = (uniqueName, actorID);
        (isInitializated, isSceneItem) = (true, false);
        SceneObject.Name = ItemName;
    }

    /// <summary>Makes a fresh copy take a name of its own and announce itself when it starts.</summary>
    public void OnLocalInstanced() => (m_itemName, isInitializated) = ("", false);

    public void OnNetworkInstance(PropertyTable data) => Setup(data.Get("name", ""), data.Get("actorID", -1));

    public bool IsAuthorized() => IsAuthorized(kv_Network.LocalPlayer);

    public bool IsAuthorized(NetPlayer player) =>
        itemAuthority switch
        {
            ItemAuthority.CreatorOnly => player.ActorNumber == OwnerActorID,
            ItemAuthority.MasterClientOnly => player.IsMasterClient,
            _ => true,
        };

    public void SetActiveSync(bool active)
    {
        if (IsAuthorized())
            SendChange(active ? ItemChange.Show : ItemChange.Hide);
    }

    public void DestroySync()
    {
        if (IsAuthorized())
            SendChange(ItemChange.Destroy);
    }

    /// <summary>Runs on every client just before the item is destroyed over the network.</summary>
    public virtual void OnBeforeDestroy(int byActorId, Team byTeam) { }

    /// <param name="returnsAfter">Seconds until a hidden item is shown again; null for one that stays hidden.</param>
    internal void SendChange(ItemChange change, float? returnsAfter = null)
    {
        var data = new PropertyTable
        {
            ["name"] = ItemName,
            ["active"] = change,
            ["by"] = kv_Network.LocalPlayer.ActorNumber,
            ["byTeam"] = kv_Vorn.LocalPlayer.Team,
        };
        if (returnsAfter is { } seconds)
            data["after"] = seconds;
        kv_Network.SendNetworkEvent(PropertiesKeys.NetworkItemChange, data);
    }

    protected override void Start()
    {
        if (!isInitializated)
            Announce();
        kv_ItemManagerBase.Instance?.PoolItem(ItemName, this);
    }

    private void Announce()
    {
        string template = TemplateName;
        Setup(ItemName, kv_Network.LocalPlayer.ActorNumber);
        kv_Network.SendNetworkEvent(
            PropertiesKeys.NetworkItemInstance,
            new()
            {
                ["prefab"] = template,
                ["name"] = ItemName,
                ["actorID"] = OwnerActorID,
                ["position"] = Transform.Position,
                ["rotation"] = Transform.Rotation,
            }
        );
    }
}
