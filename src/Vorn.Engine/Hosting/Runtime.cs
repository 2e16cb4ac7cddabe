using System.Globalization;

namespace Vorn.Engine;

/// <summary>The frame. A host calls <see cref="Step"/> with the time that has passed, and draws afterwards.</summary>
public static class Runtime
{
    private static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    /// <summary>Raised when the program ends, while every object still exists.</summary>
    public static event Action? Stopping;

    /// <summary>Raised when every object is gone. Subsystems forget their state, so that another host can start.</summary>
    public static event Action? Stopped;

    /// <summary>The arguments that the process was given.</summary>
    public static IReadOnlyList<string> CommandLine { get; private set; } = [];

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Gives a subsystem its place in every frame from now on. Call it once, from a static constructor.</summary>
    public static void On(FramePhase phase, Action work) => Systems[(int)phase].Add(work);

    public static void Start(IReadOnlyList<string> commandLine)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CommandLine = commandLine;
        IsQuitRequested = false;
    }

    /// <summary>Asks the host to end after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Runs <see cref="Component.Start"/> now on everything that waits for it.</summary>
    public static void StartPendingComponents() => ComponentPasses.StartPending();

    public static void Step(float realSeconds)
    {
        Time.Advance(realSeconds);
        StartPendingComponents();
        Run(FramePhase.Messages);
        Run(FramePhase.Input);
        Run(FramePhase.InterfaceEvents);

        while (Time.NextPhysicsStep())
        {
            ComponentPasses.Run(Passes.FixedUpdate);
            Run(FramePhase.PhysicsStep);
            Routines.Run(WaitKind.PhysicsStep);
        }
        Run(FramePhase.AfterPhysics);

        ComponentPasses.Run(Passes.Update);
        Routines.Run(WaitKind.Frame);
        TimedCalls.Run();
        Run(FramePhase.Navigation);
        Run(FramePhase.Animation);
        ComponentPasses.Run(Passes.LateUpdate);
        Routines.Run(WaitKind.EndOfFrame);

        Destruction.Run();
        Scenes.RunLoads();
        Run(FramePhase.Effects);
        Run(FramePhase.InterfaceLayout);
        Run(FramePhase.Audio);
        Run(FramePhase.Outgoing);
        Preferences.SaveWhenDue();
    }

    /// <summary>Destroys everything and saves the preferences.</summary>
    public static void Stop()
    {
        if (Stopping is { } stopping)
            Guard(stopping, null);

        Scenes.Clear();
        ComponentPasses.Clear();
        Routines.Clear();
        TimedCalls.Clear();
        Destruction.Clear();
        Assets.Clear();
        Preferences.Close();
        Time.Clear();
        Stopped?.Invoke();
    }

    /// <summary>Runs a callback; an exception is logged with its source and the frame goes on.</summary>
    public static void Guard(Action callback, object? source)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            Log.Exception(error, source);
        }
    }

    private static void Run(FramePhase phase)
    {
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
            Guard(systems[i], null);
    }
}
