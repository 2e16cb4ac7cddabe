/*
 * Shows a text and hides its object after the given seconds; another SetInfo restarts the wait.
 */
namespace Vorn;

/// <summary>One short notice that hides itself.</summary>
public sealed class kv_UILeftNotifier : Component
{
    public Label? m_Text;

    public void SetInfo(string text, float time)
    {
        m_Text?.Text = text;
        CancelCalls();
        CallAfter(time, Hide);
    }

    private void Hide() => SceneObject.SetActive(false);
}
