namespace Vorn;

/// <summary>One row of the room list.</summary>
public abstract class kv_RoomListItemUIBase : Component
{
    [Flags]
    public enum RoomFlag
    {
        None = 0,

        /// <summary>The row stands for a room that is created when someone joins it.</summary>
        Persisten = 1,
    }

    public RoomFlag roomFlag;

    public abstract void SetInfo(RoomListing room);

    public virtual void SetVornInfo(VornRoomInfo info, int playerCount) { }
}
