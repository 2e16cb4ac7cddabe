/*
 * Samples the network's traffic totals on a timer and draws them over the game. Start lets one
 * instance survive and registers it for connection callbacks; connecting then starts the timer if
 * LogTrafficStats is on. Each LogStats call stores the values and composes the finished text,
 * which DrawOverlay merely places on the screen.
 */
namespace Vorn;

/// <summary>A developer's overlay of the connection's traffic. It outlives scene loads.</summary>
public class kv_NetworkStats : Component, INetListener, IOverlayDrawer
{
    public enum LogType
    {
        Full,
        Resume,
    }

    public sealed record StatInfo(string Variable, string Value);

    private const float IconSide = 15;
    private const float Indent = 20;
    private const float ColumnWidth = 130;
    private const float LineHeight = 16;

    public static readonly string[] SizeSuffixes = ["bytes", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    /// <summary>Seconds between readings.</summary>
    public int UpdateRate = 5;
    public LogType m_LogType = LogType.Resume;
    /// <summary>
    /// Checked when a connection is made, so switching it on later starts no timer until the next
    /// connection.
    /// </summary>
    public bool LogTrafficStats;

    /// <summary>Pixels from the top left of a screen 720 high.</summary>
    public Rect m_GUIArea = new(25, 10, 300, 500);
    public Sprite? ArrowIcon;
    public Sprite? ArrowIconUp;
    public TextStyle m_Style = new() { FontSize = 12, Alignment = Alignment.TopLeft };

    /// <summary>
    /// Marks the instance that passed Start, so that a later one finds it and removes itself.
    /// </summary>
    private bool isInitialized;
    /// <summary>
    /// The previous reading, from which the rates are worked out; null until the first reading of a
    /// connection.
    /// </summary>
    private Traffic? last;
    /// <summary>
    /// Composed once per reading, so that drawing need not format anything. Full mode puts
    /// everything in Heading and leaves the columns empty.
    /// </summary>
    private (string Heading, string Down, string Up) shown = ("", "", "");

    public IReadOnlyList<StatInfo> ValuesList { get; private set; } = [];

    public static string SizeSuffix(long value, int decimalPlaces = 1)
    {
        if (decimalPlaces < 0)
            Log.Error(nameof(decimalPlaces));
        if (value < 0)
            return "-" + SizeSuffix(-value);

        // A negative decimalPlaces is logged above and then counts as 0.
        var (size, magnitude, decimals) = ((decimal)value, 0, Math.Max(0, decimalPlaces));
        // Moving on at 1000 rather than 1024 keeps at most three digits before the point: with two
        // decimals, 1000 becomes "0.98 KB" and 1536 "1.50 KB". The rounded size is tested, so
        // 999.5 KB without decimals becomes "1 MB" and not "1,000 KB". The largest long ends at
        // EB, well within the suffixes.
        while (Math.Round(size, decimals) >= 1000)
            (size, magnitude) = (size / 1024, magnitude + 1);
        return $"{size.ToString($"n{decimals}")} {SizeSuffixes[magnitude]}";
    }

    public void LogStats()
    {
        if (!LogTrafficStats)
            return;
        var now = Network.Traffic;
        // The first reading is compared with itself, which makes its rates 0.
        var before = last ?? now;
        last = now;
        ValuesList =
        [
            new("Ping", $"{Network.Ping}"),
            new("In Bytes", $"{now.BytesIn}"),
            new("In Packages", $"{now.PacketsIn}"),
            new("Out Bytes", $"{now.BytesOut}"),
            new("Out Packages", $"{now.PacketsOut}"),
            new("Out Calls", $"{now.MessagesOut}"),
            new("In Calls", $"{now.MessagesIn}"),
        ];
        shown =
            m_LogType == LogType.Full
                ? (string.Join('\n', ValuesList.Select(stat => $"{stat.Variable}: {stat.Value}")), "", "")
                : (
                    $"Ping: {Network.Ping}",
                    Column(
                        now.BytesIn,
                        Rated(now.PacketsIn, before.PacketsIn),
                        Rated(now.MessagesIn, before.MessagesIn)
                    ),
                    Column(
                        now.BytesOut,
                        Rated(now.PacketsOut, before.PacketsOut),
                        Rated(now.MessagesOut, before.MessagesOut)
                    )
                );

        // The total, then the whole number per second since the last reading: from 1200 to 1260
        // over 5 seconds gives "1260(12)". UpdateRate is the divisor and must not be 0.
        string Rated(long total, long earlier) => $"{total}({(total - earlier) / UpdateRate})";
        static string Column(long bytes, string packets, string calls) =>
            $"{SizeSuffix(bytes, 2)}\n{packets} Packages\n{calls} Calls";
    }

    public void OnConnected()
    {
        // Ends any earlier timer, so that readings are not taken twice, and forgets the old
        // totals, so that no rate spans two connections.
        CancelCalls();
        last = null;
        if (LogTrafficStats)
            CallRepeating(UpdateRate, UpdateRate, LogStats);
    }

    public void OnDisconnected(DisconnectCause cause) => CancelCalls();

    public void DrawOverlay(Overlay overlay)
    {
        // The values outlast a disconnection, so their presence alone does not mean there is a
        // connection to show.
        if (!Network.IsConnected || ValuesList.Count == 0)
            return;
        overlay.Text(Area(0, 0, m_GUIArea.Width, m_GUIArea.Height), shown.Heading, m_Style);
        if (m_LogType == LogType.Full)
            return;
        DrawColumn(overlay, Indent, ArrowIcon, shown.Down);
        // Starts at 185, which is 15 past the end of the first column's text, at 170.
        DrawColumn(overlay, 2 * Indent + IconSide + ColumnWidth, ArrowIconUp, shown.Up);
    }

    protected override void Start()
    {
        // The search may find this component too, but its own flag is not yet set, so it does not
        // count as a rival.
        if (
            !kv_GameData.CoreSettings.ShowNetworkStats
            || Scenes.FindAll<kv_NetworkStats>().Exists(other => other.isInitialized)
        )
        {
            SceneObject.Destroy();
            return;
        }
        kv_Network.AddCallbackTarget(this);
        SceneObject.KeepAcrossScenes();
        isInitialized = true;
    }

    protected override void OnDisabled() => kv_Network.RemoveCallbackTarget(this);

    private void DrawColumn(Overlay overlay, float x, Sprite? arrow, string text)
    {
        if (arrow is not null)
            overlay.Draw(Area(x, LineHeight, IconSide, IconSide), arrow, m_Style.Color);
        // Tall enough for the three lines of a column: size, packages and calls. The text keeps
        // its place when there is no arrow.
        overlay.Text(Area(x + Indent, LineHeight, ColumnWidth, 3 * LineHeight), text, m_Style);
    }

    /// <summary>
    /// Takes an offset from the corner of m_GUIArea and scales both corners, so position and size
    /// grow together. At a scale of 1.5 the default area runs from (37.5, 15) to (487.5, 765).
    /// </summary>
    private Rect Area(float x, float y, float width, float height)
    {
        var corner = m_GUIArea.Min + new Vector2(x, y);
        return Rect.Between(corner * Overlay.Scale, (corner + new Vector2(width, height)) * Overlay.Scale);
    }
}
