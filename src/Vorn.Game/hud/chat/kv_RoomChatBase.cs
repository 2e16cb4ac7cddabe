namespace Vorn;

/// <summary>The text chat of a match.</summary>
public abstract class kv_RoomChatBase : kv_Behaviour
{
    private static kv_RoomChatBase? _instance;

    public static kv_RoomChatBase? Instance => Scenes.Find(ref _instance);

    public bool IsChatAvailable { get; set; } = true;

    /// <summary>Gates sending, and the keys that open the line.</summary>
    public bool CanUseTheChat { get; set; } = true;

    public abstract void SetChat(string text);

    public abstract void SetChatLocally(string text);

    /// <summary>Opens the input line, or sends it and closes it.</summary>
    public abstract void OnSubmit();

    public abstract void SetActiveUI(bool active);

    public virtual void BlockChat(bool block) { }
}
