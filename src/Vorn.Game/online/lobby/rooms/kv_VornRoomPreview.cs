namespace Vorn;

/// <summary>The picture and the name of a room's map.</summary>
public class kv_VornRoomPreview : Component
{
    public Image MapPreview;
    public Label MapNameText;

    public void Show(VornRoomInfo room)
    {
        var map = room.GetMapInfo();
        MapPreview.Sprite = map.Preview;
        MapNameText.Text = map.ShowName.ToUpperInvariant();
    }
}
