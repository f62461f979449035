/*
 * Holds the project's own save reader and writer against the legacy serializer, in both
 * directions. Full and FullLegacy are expected to carry the same values in two classes, so bytes
 * or fields can be compared directly. A change to a value in one sample therefore has to be made
 * in the other too.
 */
using Vellicrust.Economy.Persistence;

namespace Vellicrust.Tests.Persistence;

/// <summary>Files written by the legacy serializer, as older builds kept them, against our reader
/// and writer.</summary>
public class LegacySaveFileTests
{
    [Fact]
    public void Our_reader_gets_every_field_of_a_legacy_file()
    {
        var bytes = LegacyFormatter.Serialize(SaveFileSamples.FullLegacy());
        SaveFileSamples.AssertSame(SaveFileSamples.Full(), SaveFileNrbfReader.Read(bytes));
    }

    [Fact]
    public void Texts_the_legacy_file_stores_once_and_refers_to_are_read_in_every_field()
    {
        var legacy = SaveFileSamples.FullLegacy();
        // One string object goes into two fields; the serializer writes its text once and puts a
        // reference in the second place, which the reader has to follow.
        var shared = string.Concat("1:", "5");
        legacy.strRecipeLevels = shared;
        legacy.strTechLevels = shared;
        legacy.strRefineLevels = "";
        legacy.strStuffLevels = "";

        var bytes = LegacyFormatter.Serialize(legacy);
        Assert.Contains("0903000000", Convert.ToHexString(bytes)); // a reference to the first text object
        var file = SaveFileNrbfReader.Read(bytes);

        Assert.NotNull(file);
        Assert.Equal("1:5", file.strRecipeLevels);
        Assert.Equal("1:5", file.strTechLevels);
        Assert.Equal("", file.strRefineLevels);
        Assert.Equal("", file.strStuffLevels);
    }

    [Fact]
    public void Our_writer_gives_the_legacy_serializers_exact_bytes()
    {
        Assert.Equal(
            Convert.ToHexString(LegacyFormatter.Serialize(SaveFileSamples.FullLegacy())),
            Convert.ToHexString(SaveFileNrbfWriter.Write(SaveFileSamples.Full())));
        // The two classes must also agree on their starting values, such as energy 25 and recipe
        // 1.
        Assert.Equal(
            Convert.ToHexString(LegacyFormatter.Serialize(new LegacySaveFile())),
            Convert.ToHexString(SaveFileNrbfWriter.Write(new SaveFile())));
    }

    [Fact]
    public void The_legacy_deserializer_reads_our_file()
    {
        var source = SaveFileSamples.Full();
        var back = LegacyFormatter.Deserialize(SaveFileNrbfWriter.Write(source));
        var expected = SaveFileSamples.FullLegacy();
        // Goes over the public fields by reflection, so a field added to LegacySaveFile is
        // compared as well.
        foreach (var field in typeof(LegacySaveFile).GetFields())
        {
            Assert.Equal(field.GetValue(expected), field.GetValue(back));
        }
    }

    [Fact]
    public void A_legacy_file_of_another_class_is_not_read()
    {
        // Only the class name differs from a file that does read.
        Assert.Null(SaveFileNrbfReader.Read(LegacyFormatter.Serialize(SaveFileSamples.FullLegacy(), "PlayerProfile")));
    }
}
