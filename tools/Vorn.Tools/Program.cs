using System.CommandLine;
using Vorn.Tools;

var root = new RootCommand("Tools for the developers of Vorn.");
root.Add(CheckCommand.Create());
root.Add(ShotsCommand.Create());
root.Add(new Command("bench", "Measures speed, and ends with one line of JSON."));
return root.Parse(args).Invoke();
