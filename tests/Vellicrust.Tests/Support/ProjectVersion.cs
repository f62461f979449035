using System.Xml.Linq;

namespace Vellicrust.Tests.Support;

/// <summary>The version written in the repository's Directory.Build.props, found from the test's own folder upwards.</summary>
public static class ProjectVersion
{
    public static string Read()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string props = Path.Combine(folder.FullName, "Directory.Build.props");
            if (File.Exists(props))
                return XDocument.Load(props).Descendants("Version").Single().Value.Trim();
        }
        throw new InvalidOperationException("no Directory.Build.props above " + AppContext.BaseDirectory);
    }
}
