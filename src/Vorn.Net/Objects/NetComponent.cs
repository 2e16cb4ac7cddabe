namespace Vorn.Net;

/// <summary>A component of a networked object.</summary>
public abstract class NetComponent : Component
{
    private NetView? view;

    /// <summary>The nearest view on this object or above it; null when there is none.</summary>
    public NetView? View => view.Exists() ? view : view = GetInParents<NetView>();
}
