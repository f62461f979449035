/*
 * Feeds damaged, foreign and random bytes to the save reader, which must answer null or a whole
 * record and must not throw. Valid, one full sample save, is the base: the tests cut it, patch it
 * by hex pattern or overwrite bytes of a copy. Two further tests go through SaveFile.Load, with a
 * file over the size limit and with a folder where the file should be.
 */
using System.Text;
using Vellicrust.Economy.Persistence;

namespace Vellicrust.Tests.Persistence;

public class HostileSaveFileTests
{
    private static readonly byte[] Valid = SaveFileNrbfWriter.Write(SaveFileSamples.Full());

    // The primitive types of the 18 number and flag members, as the writer lays them out.
    private const string PRIMITIVE_TYPES = "060606060606060608080606060808010806";

    /// <summary>
    /// Each patched row changes a single spot. The member count, for instance, is 1F000000,
    /// little-endian for the record's 31 members, and becomes FFFFFF7F, or 2147483647; a reader
    /// that reserved room for that many would run out of memory.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "empty", [] },
        { "header only", Valid[..17] },
        { "no message end", Valid[..^1] },
        { "another class", Patch(Valid, Ascii("SaveFile"), Ascii("DataFile")) },
        { "cash is missing", Patch(Valid, Ascii("\u0004cash"), Ascii("\u0004cosh")) },
        { "whole number stored as a float", Patch(Valid, PRIMITIVE_TYPES, "06060606060606060B080606060808010806") },
        { "flag stored as a byte", Patch(Valid, PRIMITIVE_TYPES, "060606060606060608080606060808020806") },
        { "double stored as a long", Patch(Valid, PRIMITIVE_TYPES, "090606060606060608080606060808010806") },
        { "absurd member count", Patch(Valid, "085361766546696C651F000000", "085361766546696C65FFFFFF7F") },
        { "absurd text length", Patch(Valid, "0603000000" + "08" + Ascii("1:12;2:3"), "0603000000" + "FFFFFFFF07" + Ascii("1:12")) },
        { "absurd library name length", Patch(Valid, "0C0200000041", "0C02000000FFFFFFFF07") },
        { "root is a text", Convert.FromHexString("0001000000FFFFFFFF01000000000000000601000000036162630B") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_or_foreign_streams_read_as_none(string why, byte[] bytes)
    {
        Assert.False(string.IsNullOrEmpty(why));
        Assert.Null(SaveFileNrbfReader.Read(bytes));
    }

    [Fact]
    public void Every_truncation_of_a_save_reads_as_none()
    {
        // Runs from length 0 to one byte short of the whole; the complete save is left out because
        // it does read.
        for (var length = 0; length < Valid.Length; length++)
        {
            Assert.Null(SaveFileNrbfReader.Read(Valid[..length]));
        }
    }

    [Fact]
    public void Random_bytes_and_random_damage_read_as_none_or_as_a_whole_record()
    {
        // The fixed seed makes a failing round repeatable. Even rounds read pure noise of 0 to 599
        // bytes; odd rounds overwrite one to three bytes of a copy, so Valid itself stays whole
        // for the other tests.
        var random = new Random(20261222);
        for (var round = 0; round < 2000; round++)
        {
            var bytes = (byte[])Valid.Clone();
            if (round % 2 == 0)
            {
                bytes = new byte[random.Next(0, 600)];
                random.NextBytes(bytes);
            }
            else
            {
                for (var hits = random.Next(1, 4); hits > 0; hits--)
                {
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                }
            }
            // A changed byte inside a number or a text still leaves a well-formed record, and
            // whatever is accepted must be a whole record that stores again as it was read.
            var file = SaveFileNrbfReader.Read(bytes);
            if (file is not null)
            {
                SaveFileSamples.AssertSame(file, SaveFileNrbfReader.Read(SaveFileNrbfWriter.Write(file)));
            }
        }
    }

    [Fact]
    public void Oversized_file_reads_as_none()
    {
        using var folder = new TempFolder();
        var path = folder.File("user");
        // A complete save followed by MAX_FILE_BYTES zeros is over the limit by the length of the
        // save.
        File.WriteAllBytes(path, [.. Valid, .. new byte[SaveFileNrbfReader.MAX_FILE_BYTES]]);
        Assert.Null(SaveFile.Load(path));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_reads_as_none()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("user"));
        Assert.Null(SaveFile.Load(folder.File("user")));
    }

    private static string Ascii(string text) => Convert.ToHexString(Encoding.ASCII.GetBytes(text));

    private static byte[] Patch(byte[] bytes, string findHex, string replaceHex)
    {
        var find = Convert.FromHexString(findHex);
        var at = bytes.AsSpan().IndexOf(find);
        // IndexOf gives -1 when the pattern is absent, which would otherwise show only as a range
        // error below. The first match is replaced, and the new bytes may differ in length.
        Assert.True(at >= 0, "pattern not found in the sample save");
        return [.. bytes[..at], .. Convert.FromHexString(replaceHex), .. bytes[(at + find.Length)..]];
    }
}
