/*
 * Puts the leader's name, passed through PeerText.Line, into a format text. Without a leader the
 * label keeps what it last showed.
 */
namespace Vorn;

/// <summary>Names the leader of a free for all.</summary>
public sealed class kv_FreeForAllUI : ModeScorePanel
{
    private static kv_FreeForAllUI? _instance;

    public Label ScoreText;

    public static kv_FreeForAllUI? Instance => Scenes.Find(ref _instance);

    public void SetScores(VornPlayer? bestPlayer)
    {
        if (bestPlayer is not null)
            ScoreText.Text = string.Format(kv_GameTexts.PlayerStart, PeerText.Line(bestPlayer.Name));
    }
}
