/*
 * Sets up scenes in a real window, one after another, and saves a PNG of each. The two commands
 * differ in their list of shots, default size, seed and way of saving, and both hand these to Run.
 * Run opens one host for the whole list, and for each wanted shot calls its set-up, lets the scene
 * settle, captures a frame and saves it. As the shots share that host and the static settings,
 * what one leaves behind can reach the next.
 */
using System.CommandLine;
using Vorn.Content;
using Vorn.Desktop;

namespace Vorn.Tools;

/// <summary>Writes pictures of the game from the real window.</summary>
internal static class ShotsCommand
{
    /// <summary>
    /// Half a second at the 1/60 frames of Run, on top of any time the set-up itself lets pass.
    /// </summary>
    private const int SettlingFrames = 30;

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("folder");
        var command = new Command("shots", "Writes a PNG of every shot.") { folder, Only, Size };
        command.SetAction(line =>
            Run(
                line.GetRequiredValue(folder),
                Shots,
                line.GetValue(Only),
                line.GetValue(Size),
                seed: null,
                Screenshot.Save
            )
        );
        return command;
    }

    /// <summary>The pictures that the window tests compare with those kept in the repository.</summary>
    public static Command CreatePictures()
    {
        var folder = new Argument<DirectoryInfo>("folder");
        var command = new Command("pictures", "Writes a PNG of every picture that the window tests compare.")
        {
            folder,
            Only,
            Size,
        };
        command.SetAction(line =>
        {
            // Set inside the action, because both commands are built at every start and only a run
            // of this one should change the loading frame.
            WindowMatch.LoadingFrame = 1f / 60;
            return Run(
                line.GetRequiredValue(folder),
                PictureShots.All,
                line.GetValue(Only),
                line.GetValue(Size) ?? PictureShots.Size,
                PictureShots.Seed,
                CompactPng.Save
            );
        });
        return command;
    }

    /// <summary>
    /// One object serves both commands, and the parsed value is looked up by that same object.
    /// </summary>
    private static Option<string> Only { get; } =
        new("--only")
        {
            Description = "Takes just the shots whose names contain this, or any of several split by commas.",
        };

    /// <summary>
    /// Without it, the shots keep the window as the host opened it, while the pictures fall back to
    /// their own fixed size.
    /// </summary>
    private static Option<string> Size { get; } =
        new("--size") { Description = "Takes the shots in a window of this size, such as 1920x1080." };

    /// <summary>Each shot is a name and what sets it up. Add yours here.</summary>
    private static IEnumerable<(string Name, Action SetUp)> Shots(DesktopHost host)
    {
        // Names count from one while the index counts from zero. The lambdas keep the map and view
        // of their own pass.
        foreach (var map in Map.All)
        foreach (var (index, view) in map.Markers(MarkerKind.Viewpoint).Index())
            yield return ($"{map.Name}-{index + 1}".ToLowerInvariant(), () => Show(map, view));
        foreach (var quality in Enum.GetValues<QualityLevel>())
            yield return ($"light-{quality}".ToLowerInvariant(), () => Study(quality, withEffects: false));
        foreach (var (index, _) in kv_GameData.Instance.AllScenes.Index())
            yield return ($"match-{index + 1}", () => Fight(host, index));
        yield return ("customizer", () => Scenes.Load(CustomizerScene.Name));
        yield return ("weapon-rack", WeaponRack.Show);
        yield return ("light-effects", () => Study(QualityLevel.Medium, withEffects: true));
        foreach (var shot in WeaponHands.Shots(host).Concat(Overlays.Shots(host)))
            yield return shot;
        foreach (var shot in SoldierShots.All(host))
            yield return shot;
        foreach (var shot in MatchShots.All(host))
            yield return shot;
        foreach (var shot in DistanceShots.All(host))
            yield return shot;
        foreach (var shot in OptionShots.All(host))
            yield return shot;
    }

    /// <summary>
    /// Lets a match run for 12 seconds in 120 coarse frames of a tenth of a second, so that the
    /// fighting is under way in the picture.
    /// </summary>
    private static void Fight(DesktopHost host, int map)
    {
        const int Seconds = 12;
        const int FramesASecond = 10;
        WindowMatch.Enter(host, map);
        for (var frame = 0; frame < Seconds * FramesASecond; frame++)
            host.Frame(1f / FramesASecond);
    }

    public static void Show(Map map, Marker view)
    {
        const string Name = "Viewpoint";
        // Every viewpoint uses the same scene name, so the scene is registered anew, with this map
        // and camera, before each load.
        Scenes.Register(
            Name,
            map.Build,
            scene => scene.Add("Camera", view.Position, view.Rotation.Angles).Add(new Camera())
        );
        Scenes.Load(Name);
    }

    /// <summary>
    /// Sets the graphics before the scene loads. They are static and are not put back here, so they
    /// also hold for later shots until something else sets them.
    /// </summary>
    private static void Study(QualityLevel quality, bool withEffects)
    {
        (Graphics.Quality, Graphics.Antialiasing) = (quality, withEffects ? 4 : 0);
        Graphics.Bloom = Graphics.AmbientOcclusion = Graphics.MotionBlur = Graphics.ChromaticAberration = withEffects;
        Show(Map.Yard, Map.Yard.Markers(MarkerKind.Viewpoint).First());
    }

    /// <param name="seed">Where chance starts before each shot; without it, anywhere.</param>
    private static int Run(
        DirectoryInfo folder,
        Func<DesktopHost, IEnumerable<(string Name, Action SetUp)>> shots,
        string? only,
        string? size,
        int? seed,
        Action<Texture, string> save
    )
    {
        folder.Create();
        // As the game starts, so that the pictures also show what is made ahead of the window.
        GameContent.ReadAhead();
        using var host = new DesktopHost([]);
        GameContent.Install();
        // A size such as 1280x720 splits into two parts. Anything that does not give exactly two
        // leaves the window alone, and a part that is no whole number throws in int.Parse.
        if (size?.Split('x') is [var width, var height])
        {
            Screen.SetResolution(int.Parse(width), int.Parse(height), DisplayMode.Windowed);
            // Draws one frame after the change of size, before the first shot is set up.
            host.Frame(1 / 60f);
        }
        var written = 0;
        // With "menu, hud" the pieces are trimmed, and a shot is taken if its name contains either
        // one. Case counts, so write the pieces in lower case as the names are.
        var wanted = (only ?? "").Split(',', StringSplitOptions.TrimEntries);
        foreach (var (name, setUp) in shots(host).Where(shot => wanted.Any(shot.Name.Contains)))
        {
            // Seeding before each shot, not once for the run, keeps a picture independent of which
            // shots were taken before it.
            if (seed is { } start)
                Rng.Seed(start);
            setUp();
            for (var i = 0; i < SettlingFrames; i++)
                host.Frame(1 / 60f);

            Texture? picture = null;
            // The request has to come before the frame that answers it. If that frame delivers no
            // texture, picture is still null and the run stops with an exception.
            FrameCapture.Request(taken => picture = taken);
            host.Frame(1 / 60f);
            save(
                picture ?? throw new InvalidOperationException("No frame was drawn."),
                Path.Combine(folder.FullName, $"{name}.png")
            );
            written++;
        }
        Console.WriteLine($"{written} shots in {folder}");
        // A filter that matches nothing gives exit code 1, so a mistyped name does not pass for
        // success.
        return written > 0 ? 0 : 1;
    }
}
