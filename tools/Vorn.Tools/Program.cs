using System.CommandLine;
using Vorn.Tools;

var root = new RootCommand("Tools for the developers of Vorn.");
root.Add(CheckCommand.Create());
root.Add(ShotsCommand.Create());
return root.Parse(args).Invoke();
