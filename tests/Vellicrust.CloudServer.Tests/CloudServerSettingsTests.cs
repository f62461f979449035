using Microsoft.Extensions.Configuration;

namespace Vellicrust.CloudServer.Tests;

public sealed class CloudServerSettingsTests
{
    public static TheoryData<string, string?[], string> Cases => new()
    {
        { "option wins over variable", ["db", "/srv/a.db", CloudServerSettings.DATABASE_VARIABLE, "/srv/b.db"], "/srv/a.db" },
        { "variable", [CloudServerSettings.DATABASE_VARIABLE, "/srv/b.db"], "/srv/b.db" },
        { "blank option ignored", ["db", " ", CloudServerSettings.DATABASE_VARIABLE, "/srv/b.db"], "/srv/b.db" },
        { "data folder option", ["data-dir", "/srv/data", CloudServerSettings.DATA_FOLDER_VARIABLE, "/x"], "/srv/data/cloud.db" },
        { "data folder variable", [CloudServerSettings.DATA_FOLDER_VARIABLE, "/srv/other"], "/srv/other/cloud.db" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void DatabaseLocationFollowsOptionThenVariableThenDataFolder(string caseName, string?[] pairs, string expected)
    {
        IConfiguration configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(pairs.Chunk(2).Select(p => KeyValuePair.Create(p[0]!, p[1])))
            .Build();

        Assert.True(Path.GetFullPath(expected) == CloudServerSettings.From(configuration).DatabasePath, caseName);
    }

    [Fact]
    public void WithoutSettingsTheDatabaseLivesInADataFolderOfItsOwn()
    {
        string path = CloudServerSettings.From(new ConfigurationBuilder().Build()).DatabasePath;

        Assert.Equal(CloudServerSettings.DATABASE_FILE_NAME, Path.GetFileName(path));
        Assert.Equal("vellicrust-cloud", Path.GetFileName(Path.GetDirectoryName(path)));
    }
}
