using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorn.Desktop.Tests;

/// <summary>An X display of its own, with a profile folder, on which the real program runs.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vorn");
    private readonly Stack<Process> processes = [];
    private readonly string name;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.FullName];
        name = $":{Start(new("Xvfb", arguments) { RedirectStandardOutput = true }).StandardOutput.ReadLine()}";
    }

    public Process StartGame(params (string Name, string Value)[] variables)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location])
        {
            RedirectStandardError = true,
        };
        (start.Environment["DISPLAY"], start.Environment["VORN_PROFILE"]) = (name, folder.FullName);
        foreach (var (key, value) in variables)
            start.Environment[key] = value;
        return Start(start);
    }

    public uint[] Picture()
    {
        var file = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        return MemoryMarshal.Cast<byte, uint>(file.AsSpan(^(Width * Height * sizeof(uint)))).ToArray();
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

    private Process Start(ProcessStartInfo start)
    {
        processes.Push(Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start."));
        return processes.Peek();
    }
}
