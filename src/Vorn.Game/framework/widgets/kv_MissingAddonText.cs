using System.Diagnostics;

namespace Vorn;

/// <summary>A placeholder that shows only while no add-on has put anything beside it.</summary>
public sealed class kv_MissingAddonText : Component
{
    /// <summary>The add-on's web page.</summary>
    public string url = "";

    /// <summary>How many children the parent has without the add-on.</summary>
    public int activeIfChilds = 1;

    public void OnClick()
    {
        // The shell would run a path as readily as it opens a page.
        if (Uri.TryCreate(url, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
    }

    protected override void OnCreated()
    {
        if (activeIfChilds >= 1 && Transform.Parent is { } parent)
            SceneObject.SetActive(parent.Children.Count == activeIfChilds);
    }
}
