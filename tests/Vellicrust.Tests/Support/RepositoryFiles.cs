using System.Xml.Linq;

namespace Vellicrust.Tests.Support;

/// <summary>Files of the repository the tests were built from, found from the test's own folder upwards.</summary>
public static class RepositoryFiles
{
    /// <summary>The path of a file at the top of the repository (README.md, Directory.Build.props).</summary>
    public static string Find(string name)
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string path = Path.Combine(folder.FullName, name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"no {name} above {AppContext.BaseDirectory}");
    }

    /// <summary>The version in Directory.Build.props, which every part of the game is built as.</summary>
    public static string Version() => XDocument.Load(Find("Directory.Build.props")).Descendants("Version").Single().Value.Trim();
}
