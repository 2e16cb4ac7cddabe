using System.Diagnostics;
using System.Drawing;
using System.Runtime.InteropServices;

namespace Vorn.Desktop.Tests;

/// <summary>An X display of its own, with a profile folder, on which the real program runs and a person's hands act.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>The size of a display made without one of its own.</summary>
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>How long a finger keeps a button down in a click.</summary>
    private static readonly TimeSpan ClickLength = TimeSpan.FromMilliseconds(150);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vorn");
    private readonly Stack<Process> processes = [];
    private readonly List<string> errors = [];
    private readonly string name;

    public VirtualDisplay(int width = Width, int height = Height)
    {
        Size = new(width, height);
        // Without a reset when the last program leaves, what was said on the root window stays said.
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            $"{width}x{height}x24",
            "-fbdir",
            folder.FullName,
            "-noreset",
        ];
        name = $":{Start(new("Xvfb", arguments) { RedirectStandardOutput = true }).StandardOutput.ReadLine()}";
    }

    /// <summary>Pixels.</summary>
    public Size Size { get; }

    /// <summary>The display's name for X, such as ":5".</summary>
    public string Name => name;

    /// <summary>What the game has logged so far.</summary>
    public string Log
    {
        get
        {
            var file = Path.Combine(folder.FullName, "vorn.log");
            if (!File.Exists(file))
                return "";
            using var reader = new StreamReader(
                new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)
            );
            return reader.ReadToEnd();
        }
    }

    /// <summary>The lines that the game wrote to its error output, complete once it has exited.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
                return [.. errors];
        }
    }

    /// <summary>The folder that holds the game's program and content.</summary>
    public static string ProgramFolder => Path.GetDirectoryName(typeof(DesktopHost).Assembly.Location)!;

    public Process StartGame(params (string Name, string Value)[] variables) => StartGameIn(ProgramFolder, variables);

    /// <param name="programFolder">A copy of <see cref="ProgramFolder"/>.</param>
    public Process StartGameIn(string programFolder, params (string Name, string Value)[] variables)
    {
        var program = Path.Combine(programFolder, Path.GetFileName(typeof(DesktopHost).Assembly.Location));
        return Launch(new("dotnet", [program]), variables);
    }

    /// <summary>Starts a program of its own, such as a self-contained build, with the profile folder as its current one.</summary>
    public Process StartProgram(string program, params (string Name, string Value)[] variables) =>
        Launch(new(program) { WorkingDirectory = folder.FullName }, variables);

    /// <summary>Runs a program of this build, such as the tools, with the profile folder as its current one.</summary>
    /// <param name="assembly">Its main file, a <c>.dll</c>.</param>
    public Process StartAssembly(string assembly, params string[] arguments) =>
        Launch(new("dotnet", [assembly, .. arguments]) { WorkingDirectory = folder.FullName }, []);

    /// <summary>The profile folder.</summary>
    public string Folder => folder.FullName;

    /// <summary>The screen, one BGRX pixel to each element, row by row from the top.</summary>
    public uint[] Picture()
    {
        var file = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        return MemoryMarshal.Cast<byte, uint>(file.AsSpan(^(Size.Width * Size.Height * sizeof(uint)))).ToArray();
    }

    /// <summary>Where the game's window is shown, or nothing while it is not.</summary>
    public Rectangle? GameWindow()
    {
        var found = Xdotool("search", "--onlyvisible", "--name", "^Vorn$");
        if (found.Split('\n', StringSplitOptions.RemoveEmptyEntries) is not [var window])
            return null;
        var facts = Xdotool("getwindowgeometry", "--shell", window.Trim())
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return new(facts["X"], facts["Y"], facts["WIDTH"], facts["HEIGHT"]);
    }

    /// <summary>Says, as a window manager does, that panels take the rest of the screen.</summary>
    public void SetWorkArea(Rectangle area)
    {
        var start = new ProcessStartInfo(
            "xprop",
            [
                "-root",
                "-f",
                "_NET_WORKAREA",
                "32cccc",
                "-set",
                "_NET_WORKAREA",
                $"{area.X}, {area.Y}, {area.Width}, {area.Height}",
            ]
        );
        start.Environment["DISPLAY"] = name;
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xprop did not start.");
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new InvalidOperationException("xprop could not set the work area.");
    }

    /// <summary>Copies the screen as it is now, in the X window dump format, into a folder.</summary>
    /// <returns>The file.</returns>
    public string KeepPicture(string folder)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, $"screen-{DateTime.UtcNow:HHmmss-fff}.xwd");
        File.Copy(Path.Combine(this.folder.FullName, "Xvfb_screen0"), file);
        return file;
    }

    /// <param name="hold">Longer than a frame: a click within one is not seen.</param>
    public void Click(Point at, TimeSpan? hold = null)
    {
        Xdotool("mousemove", $"{at.X}", $"{at.Y}");
        // A hand comes to rest before it presses, and a slow frame sees the pointer arrive.
        Thread.Sleep(hold ?? ClickLength);
        Xdotool("mousedown", "1");
        Thread.Sleep(hold ?? ClickLength);
        Xdotool("mouseup", "1");
    }

    /// <summary>Moves the pointer by that many pixels, as a hand on the mouse does, in a few small pushes.</summary>
    public void Push(int right, int down, int pushes = 10)
    {
        for (var i = 0; i < pushes; i++)
        {
            Xdotool("mousemove_relative", "--", $"{right / pushes}", $"{down / pushes}");
            Thread.Sleep(30);
        }
    }

    /// <param name="key">A name as X knows it: "w", "Return".</param>
    public void Press(string key) => Xdotool("key", key);

    /// <summary>Presses a key while holding another, as a hand does: "ctrl" then "a".</summary>
    public void Press(string modifier, string key)
    {
        Xdotool("keydown", modifier);
        Thread.Sleep(ClickLength);
        Xdotool("key", key);
        Thread.Sleep(ClickLength);
        Xdotool("keyup", modifier);
    }

    public void Type(string text) => Xdotool("type", "--delay", "60", text);

    public void Hold(string key, TimeSpan time)
    {
        Xdotool("keydown", key);
        Thread.Sleep(time);
        Xdotool("keyup", key);
    }

    public void HoldButton(TimeSpan time)
    {
        Xdotool("mousedown", "1");
        Thread.Sleep(time);
        Xdotool("mouseup", "1");
    }

    public void Dispose()
    {
        foreach (var process in processes)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        folder.Delete(recursive: true);
    }

    /// <returns>What it printed.</returns>
    private string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = name;
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var complaint = tool.StandardError.ReadToEndAsync();
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        // A search that finds nothing fails without a word.
        if (tool.ExitCode != 0 && complaint.Result.Length > 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)}: {complaint.Result}");
        return output;
    }

    private Process Launch(ProcessStartInfo start, (string Name, string Value)[] variables)
    {
        start.RedirectStandardError = true;
        (start.Environment["DISPLAY"], start.Environment["VORN_PROFILE"]) = (name, folder.FullName);
        foreach (var (key, value) in variables)
            start.Environment[key] = value;
        var game = Start(start);
        // Read as it comes, so that a full pipe never stalls the game.
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                lock (errors)
                    errors.Add(text);
            }
        };
        game.BeginErrorReadLine();
        return game;
    }

    private Process Start(ProcessStartInfo start)
    {
        processes.Push(Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start."));
        return processes.Peek();
    }
}
