/*
 * Checks that a game can be carried as one line of text: ExportSaveLine makes the line,
 * ReadSaveLine turns it into a CheckedSave or null, and ImportSave puts that copy in place of the
 * folder's save. The games of a test share the fixture's folder, so the order in which they save
 * matters.
 */
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Testing;
using Vellicrust.Tests.Cloud;

namespace Vellicrust.Tests.Persistence;

public sealed class SaveLineTests : IDisposable
{
    private readonly CloudFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void An_exported_line_brings_the_same_game_into_another_folder_and_keeps_the_game_there_aside()
    {
        MainThread source = fixture.SavedGame(cash: 4.5e9);
        source.SetRecipeLevel(3, 12);
        source.AddLoot(301, 2);
        string line = source.ExportSaveLine();
        Assert.StartsWith("vellicrust-save-1:", line);
        Assert.DoesNotContain('\n', line);

        // Another game takes the folder's save; the line then replaces it, and it is kept aside first.
        MainThread target = fixture.SavedGame(cash: 7);
        byte[] before = fixture.SaveFileBytes();
        // The spaces and the newline around the line, as pasting may add, must not keep it from
        // being read.
        CheckedSave copy = target.ReadSaveLine("  " + line + "\n")!;
        Assert.True(target.ImportSave(copy, line));
        string folder = Path.GetDirectoryName(target.GetSaveFilePath())!;
        Assert.Equal(before, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "user.local-*"))));

        MainThread loaded = MainThread.CreateForTests();
        loaded.LoadData();
        Assert.Equal((4.5e9, 12, 2), (loaded.cash, loaded.GetRecipeLevel(3), loaded.GetLootQuantity(301)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("hello")]
    [InlineData("vellicrust-save-1:")]
    [InlineData("vellicrust-save-1:not base 64!")]
    public void A_line_that_is_not_a_save_reads_as_none(string line) =>
        Assert.Null(fixture.SavedGame(cash: 1).ReadSaveLine(line));

    [Fact]
    public void A_line_cut_short_or_with_one_character_changed_is_refused_by_its_seal()
    {
        MainThread game = fixture.SavedGame(cash: 123);
        string line = game.ExportSaveLine();
        int middle = line.Length / 2;
        // Picks B where the character is already A, so the line really differs while its length
        // stays the same.
        string changed = line[..middle] + (line[middle] == 'A' ? 'B' : 'A') + line[(middle + 1)..];
        Assert.Null(game.ReadSaveLine(changed));
        // Eight characters are two whole base64 groups, so the shortened text can still have a
        // valid length.
        Assert.Null(game.ReadSaveLine(line[..^8]));
        Assert.NotNull(game.ReadSaveLine(line));
    }
}
