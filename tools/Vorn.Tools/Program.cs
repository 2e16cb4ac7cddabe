using System.CommandLine;
using Vorn.Tools;

// The tools play on a relay of their own, so that they never meet a game that is running on this computer.
Environment.SetEnvironmentVariable("VORN_LOCALPORT", "0");

var root = new RootCommand("Tools for the developers of Vorn.");
root.Add(BakeCommand.Create());
root.Add(CheckCommand.Create());
root.Add(ShotsCommand.Create());
root.Add(ShotsCommand.CreatePictures());
root.Add(BenchCommand.Create());
root.Add(SoakCommand.Create());
root.Add(WalkCommand.Create());
return root.Parse(args).Invoke();
