namespace Vorn;

/// <summary>The components whose classes override one of <see cref="kv_Behaviour"/>'s passes.</summary>
internal sealed class UpdatePass(string method, Action<kv_Behaviour> call)
{
    private const int InitialCapacity = 16;

    private readonly List<kv_Behaviour> members = new(InitialCapacity);
    private readonly Dictionary<Type, bool> overriders = [];
    private bool hasNewcomers;

    public int Count => members.Count;

    public void Offer(kv_Behaviour behaviour)
    {
        if (!IsOverriddenBy(behaviour.GetType()))
            return;

        members.Add(behaviour);
        hasNewcomers = true;
    }

    /// <summary>The last member takes the leaver's place, so order is not kept.</summary>
    public void Remove(kv_Behaviour behaviour)
    {
        if (!IsOverriddenBy(behaviour.GetType()) || members.IndexOf(behaviour) is not (>= 0 and var index))
            return;

        members[index] = members[^1];
        members.RemoveAt(members.Count - 1);
    }

    public void Run()
    {
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is { IsLive: true } member)
                Call(member);
        }
    }

    public void Release()
    {
        foreach (var member in members)
            member.OnManagerGone();
        members.Clear();
    }

    private void Call(kv_Behaviour member)
    {
        // A component that joined in the middle of this pass must start before its first call.
        if (hasNewcomers)
        {
            hasNewcomers = false;
            Engine.Runtime.StartPendingComponents();
            if (!member.IsLive)
                return;
        }

        try
        {
            call(member);
        }
        catch (Exception error)
        {
            Log.Exception(error, member);
        }
    }

    private bool IsOverriddenBy(Type type)
    {
        if (!overriders.TryGetValue(type, out var overrides))
            overriders[type] = overrides = type.GetMethod(method, [])?.DeclaringType != typeof(kv_Behaviour);
        return overrides;
    }
}
