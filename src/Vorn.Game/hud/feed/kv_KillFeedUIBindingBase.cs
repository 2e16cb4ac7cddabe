namespace Vorn;

/// <summary>One line of the kill feed.</summary>
public abstract class kv_KillFeedUIBindingBase : kv_NetHelper
{
    public abstract void Init(KillFeed feed);
}
