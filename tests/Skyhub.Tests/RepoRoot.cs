namespace Skyhub.Tests;

/// <summary>The repository the tests were built from, for the scripts it ships.</summary>
public static class RepoRoot
{
    public static string Path
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(System.IO.Path.Combine(d.FullName, "Skyhub.sln"))) return d.FullName;
            throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
        }
    }
}
