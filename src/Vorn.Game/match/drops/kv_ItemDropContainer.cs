namespace Vorn.Internal.Scriptables;

/// <summary>The kits that can be called down. A loadout names its kit by its place here.</summary>
public sealed class kv_ItemDropContainer : Asset
{
    public List<ItemData> Items = [];

    public ItemData? GetItem(int index) => Items.ElementAtOrDefault(index);

    public ItemData? GetItem(string key) => Items.Find(item => item.Key == key);

    public SceneObject? GetItemPrefab(string key) => GetItem(key)?.Prefab;

    public sealed class ItemData
    {
        public string Key = "";
        public string DisplayName = "";
        public Sprite? Icon;

        /// <summary>How many a player can call in one life.</summary>
        public int Count;

        public SceneObject? Prefab;
    }
}
