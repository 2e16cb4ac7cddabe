/*
 * Builds the covers for three kinds of waiting: entering the lobby, a busy menu and loading a map.
 * The lobby and map screens put their controlling component on the canvas and give it the cover as
 * content, while the busy cover is returned for the caller to keep. The lobby screen starts
 * visible and the other two start hidden. The lobby and busy covers share one endless spinner.
 */
namespace Vorn.Content;

/// <summary>What covers the menu while the player waits.</summary>
internal static class LoadingScreens
{
    /// <summary>
    /// Both the strip's height and the distance it slides, so that it leaves the screen by exactly
    /// its own height.
    /// </summary>
    private const float StripHeight = 72;

    /// <summary>
    /// Fully opaque, so the scene and the windows behind do not show through.
    /// </summary>
    private static readonly Color Night = Theme.Panel.WithAlpha(1);

    public static void AddLobbyScreen(Canvas canvas)
    {
        var cover = canvas.AddPanel("Loading", Night);
        cover.AddLabel("VORN", TextRole.Display, Alignment.Center, Theme.Accent).Add(new kv_TextStyle { Spacing = 18 });
        var strip = cover
            .AddPanel("Strip", Theme.Well)
            .Dock(Alignment.Bottom, StripHeight)
            .AsRow(Theme.Pad, alignment: Alignment.Center);
        AddSpinner(strip);
        canvas.Add(
            new kv_LobbyLoadingScreen
            {
                content = cover.SceneObject,
                canvasGroup = cover.Add(new UiGroup()),
                loadingText = strip.AddLabel("", TextRole.Strong),
                bottomAnimator = strip.AddSlide(new(0, -StripHeight)),
            }
        );
    }

    /// <summary>A hidden cover that dims the menu and takes its clicks.</summary>
    public static SceneObject AddBusyCover(Component parent, string text)
    {
        var cover = parent.AddPanel("Busy", Theme.Scrim).Hidden();
        // The anchors stretch the band across the full width at half height, and the size adds
        // nothing to the width and makes it 96 high.
        var band = cover.AddPanel("Band").AsRow(Theme.Pad, alignment: Alignment.Center);
        (band.Rect.AnchorMin, band.Rect.AnchorMax, band.Rect.SizeDelta) = (new(0, 0.5f), new(1, 0.5f), new(0, 96));
        AddSpinner(band);
        band.AddLabel(text, TextRole.Heading);
        return cover.SceneObject;
    }

    public static void AddMapScreen(Canvas canvas)
    {
        var cover = canvas.AddPanel("Loading map", Night).Hidden();
        cover.Add(new UiGroup());
        // Wider than any screen, so that the picture keeps its proportions by fitting the height.
        var picture = cover.AddImage("Map").Fill(new Padding(-1000, 0));
        picture.KeepAspect = true;
        var strip = cover
            .AddPanel("Strip")
            .Dock(Alignment.Bottom, 104)
            .AsColumn(Theme.Tight, new(48, 0), Alignment.Left);
        var (track, fill) = strip.AddBar("Progress");
        // Floating takes the track out of the strip's column, so it lies along the top edge and
        // does not push the two labels down.
        track.Dock(Alignment.Top, Theme.Tight).Floating();
        canvas.Add(
            new kv_MapSceneLoader
            {
                content = cover.SceneObject,
                rootAlphaTween = cover.Add(new kv_TweenCurveAlpha { Duration = 0.3f }),
                background = picture,
                progressBar = fill,
                gameInfoText = strip.AddLabel("", TextRole.Title),
                loadingText = strip.AddLabel("", color: Theme.Muted),
            }
        );
    }

    /// <summary>
    /// A ring filled to three quarters leaves a gap that makes the turning visible. One linear turn
    /// of 360 degrees ends where it began, so repeated turns join without a jerk.
    /// </summary>
    private static void AddSpinner(Component row)
    {
        var ring = row.AddImage("Spinner", Icons.Ring, Theme.Accent).Sized(24);
        (ring.Fill, ring.FillAmount) = (ImageFill.Clockwise, 0.75f);
        var spin = ring.Add(
            new kv_TweenRotation
            {
                rotation = new(0, 0, -360),
                m_EasingInType = EasingType.Linear,
                onFinish = new(),
            }
        );
        // Finishing a turn starts the next one. This needs the onFinish set above: were it null,
        // the binding would be skipped and the ring would stop after one turn.
        spin.onFinish?.Bind(spin.StartTween);
    }
}
