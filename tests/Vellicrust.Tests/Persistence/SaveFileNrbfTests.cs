/*
 * Pins the bytes that a SaveFile is stored as. One test builds the expected stream by hand with
 * Hex and Lps and compares it with the output of SaveFileNrbfWriter; others read written data back
 * through .NET's NrbfDecoder or SaveFile.Load. FieldNames is the shared measure for member names
 * and their order, so a field added to SaveFile has to be added there at the same place.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Text;
using Vellicrust.Economy.Persistence;

namespace Vellicrust.Tests.Persistence;

public class SaveFileNrbfTests
{
    /// <summary>
    /// The 31 names in stored order: 18 primitives up to dailyRewardCheck, then 13 strings. The
    /// member count and type bytes in the byte-for-byte test follow from this list.
    /// </summary>
    private static readonly string[] FieldNames =
    [
        "cash", "gems", "redTokens", "blueTokens", "greenTokens", "pinkTokens", "medals", "boosterTimeEnd",
        "questsCompleted", "softResets", "lastOnline", "energy", "lastEnergyOn", "maxRecipeIDUnlocked",
        "maxFloorIDUnlocked", "bTutorialMode", "dailyRewardDay", "dailyRewardCheck", "strRecipeLevels",
        "strRefineLevels", "strTrophyLevels", "strStuffLevels", "strSkillLevels", "strSkillCooldowns",
        "strLootQuantities", "strTechLevels", "strActiveQuest1", "strActiveQuest2", "strActiveQuest3",
        "strActiveQuest4", "strActiveQuest5",
    ];

    [Fact]
    public void Every_public_field_is_stored_in_declaration_order()
    {
        var fields = typeof(SaveFile).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name);
        Assert.Equal(FieldNames, fields);
        Assert.Equal(FieldNames, SaveFile.Members.Select(m => m.Name));
    }

    [Fact]
    public void Record_with_one_map_and_one_trip_is_written_byte_for_byte()
    {
        // Only two strings are set, so the other values written are those of a new SaveFile.
        // Object ids stay easy to follow: 1 is the record, 2 the library, 3 and 4 the strings in
        // the order they are written.
        var file = new SaveFile { strRecipeLevels = "1:1", strActiveQuest2 = "3;4;True" };

        var expected = new MemoryStream();
        var w = new BinaryWriter(expected);
        w.Write(Hex("00 01000000 FFFFFFFF 01000000 00000000"));  // stream header, root object 1
        w.Write(Hex("0C 02000000"));                              // library 2
        w.Write(Lps("Vellicrust, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"));
        w.Write(Hex("05 01000000"));                              // class with members and types, object 1
        w.Write(Lps("SaveFile"));
        w.Write(Hex("1F000000"));                                 // 31 members
        foreach (var name in FieldNames)
        {
            w.Write(Lps(name));
        }
        w.Write(Hex("00000000 00000000 00000000 00000000 0000 01010101 01010101 01010101 01")); // 18 primitives, 13 strings
        w.Write(Hex("06060606 06060606 0808 060606 0808 01 08 06")); // Double, Int32, Boolean as the table goes
        w.Write(Hex("02000000"));                                 // library 2
        w.Write(Hex(string.Concat(Enumerable.Repeat("0000000000000000", 8)))); // cash .. boosterTimeEnd
        w.Write(Hex("00000000 00000000"));                        // questsCompleted, softResets
        // Numbers are little-endian: the bytes ending in 39 40 are the double 0x4039000000000000,
        // which is 16 times 1.5625, or 25.
        w.Write(Hex("0000000000000000 0000000000003940 0000000000000000")); // lastOnline, energy 25, lastEnergyOn
        w.Write(Hex("01000000 01000000 01 FFFFFFFF 0000000000000000"));   // max ids, tutorial, day -1, check
        w.Write(Hex("06 03000000")); w.Write(Lps("1:1"));        // strRecipeLevels as string object 3
        // A null string takes a single 0A byte and uses up no object id, which is why slot 2 gets
        // id 4 right after id 3.
        w.Write(Hex("0A0A0A0A0A0A0A 0A"));                        // seven empty maps, empty slot 1
        w.Write(Hex("06 04000000")); w.Write(Lps("3;4;True"));   // slot 2 as string object 4
        w.Write(Hex("0A0A0A 0B"));                                // three empty slots, message end

        Assert.Equal(Convert.ToHexString(expected.ToArray()), Convert.ToHexString(SaveFileNrbfWriter.Write(file)));
    }

    [Fact]
    public void Writer_output_decodes_with_the_safe_decoder_member_by_member()
    {
        var source = SaveFileSamples.Full();
        var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(SaveFileNrbfWriter.Write(source)));
        Assert.Equal("SaveFile", record.TypeName.FullName);
        Assert.Equal(FieldNames, record.MemberNames);
        Assert.Equal(source.cash, record.GetDouble("cash"));
        Assert.Equal(source.maxFloorIDUnlocked, record.GetInt32("maxFloorIDUnlocked"));
        Assert.False(record.GetBoolean("bTutorialMode"));
        // The sample has to keep slot 5 filled and slot 2 null, so that both kinds of string are
        // decoded.
        Assert.Equal(source.strActiveQuest5, record.GetString("strActiveQuest5"));
        Assert.Null(record.GetString("strActiveQuest2"));
    }

    [Fact]
    public void Save_and_load_round_trip_every_field_through_a_new_folder()
    {
        using var folder = new TempFolder();
        var path = folder.File("vellicrust", "user");
        var source = SaveFileSamples.Full();
        source.Save(path);
        SaveFileSamples.AssertSame(source, SaveFile.Load(path));

        source.cash = 1;
        source.strActiveQuest1 = null;
        // The first save had to create the folder; this one goes over an existing file, with one
        // slot turned to null. Afterwards only the save and its generation may remain in the
        // folder.
        source.Save(path);
        SaveFileSamples.AssertSame(source, SaveFile.Load(path));
        Assert.Equal(["user", "user.bak"], Directory.GetFiles(folder.File("vellicrust")).Select(Path.GetFileName));
    }

    [Fact]
    public void Same_record_gives_the_same_bytes()
    {
        Assert.Equal(SaveFileNrbfWriter.Write(SaveFileSamples.Full()), SaveFileNrbfWriter.Write(SaveFileSamples.Full()));
    }

    [Fact]
    public void Missing_file_loads_as_none()
    {
        using var folder = new TempFolder();
        // Neither the file nor its parent folder exists here, and Load has to answer null rather
        // than throw.
        Assert.Null(SaveFile.Load(folder.File("vellicrust", "user")));
    }

    private static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>A length-prefixed string of the format; every name here is shorter than 128 bytes.</summary>
    private static byte[] Lps(string text)
    {
        // "1:1" gives 03 31 3A 31. One length byte is enough up to 127, because the format keeps
        // seven bits of the length in each byte.
        var bytes = Encoding.UTF8.GetBytes(text);
        return [(byte)bytes.Length, .. bytes];
    }
}
