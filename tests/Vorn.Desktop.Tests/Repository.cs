namespace Vorn.Desktop.Tests;

internal static class Repository
{
    /// <summary>The folder that holds the solution, above the tests' own.</summary>
    public static string Root { get; } = Find();

    /// <summary>The build's outputs, such as <c>artifacts/bin</c>.</summary>
    public static string Artifacts => Path.Combine(Root, "artifacts");

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vorn.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The test runs outside the repository.");
    }
}
