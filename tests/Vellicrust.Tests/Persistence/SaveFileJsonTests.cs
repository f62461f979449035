/*
 * Pins the JSON form of a save record: the exact text ToJSON writes, and what Parse accepts or
 * refuses. NEW_RECORD_JSON is the shared base, being both the expected output for a fresh record
 * and the text that other tests alter with Replace to make variants. Parse fills an existing
 * record and reports success as a bool, so the tests check the record's fields as well as the
 * result.
 */
using System.Text.Json;
using Vellicrust.Economy.Persistence;

namespace Vellicrust.Tests.Persistence;

public class SaveFileJsonTests
{
    /// <summary>
    /// Numbers and flags are quoted like texts, with a space after each comma and none after a
    /// colon. Replace leaves a text unchanged when nothing matches, so the fragments used below
    /// must follow this spacing exactly.
    /// </summary>
    private const string NEW_RECORD_JSON =
        "{\"cash\":\"0\", \"gems\":\"0\", \"redTokens\":\"0\", \"blueTokens\":\"0\", \"greenTokens\":\"0\", " +
        "\"pinkTokens\":\"0\", \"medals\":\"0\", \"boosterTimeEnd\":\"0\", \"questsCompleted\":\"0\", " +
        "\"softResets\":\"0\", \"lastOnline\":\"0\", \"energy\":\"25\", \"lastEnergyOn\":\"0\", " +
        "\"maxRecipeIDUnlocked\":\"1\", \"maxFloorIDUnlocked\":\"1\", \"bTutorialMode\":\"True\", " +
        "\"dailyRewardDay\":\"-1\", \"dailyRewardCheck\":\"0\", \"strRecipeLevels\":\"\", " +
        "\"strRefineLevels\":\"\", \"strTrophyLevels\":\"\", \"strStuffLevels\":\"\", \"strSkillLevels\":\"\", " +
        "\"strSkillCooldowns\":\"\", \"strLootQuantities\":\"\", \"strTechLevels\":\"\", " +
        "\"strActiveQuest1\":\"\", \"strActiveQuest2\":\"\", \"strActiveQuest3\":\"\", " +
        "\"strActiveQuest4\":\"\", \"strActiveQuest5\":\"\"}";

    [Fact]
    public void New_record_is_written_character_for_character()
    {
        using var scope = new CultureScope("de-DE");
        Assert.Equal(NEW_RECORD_JSON, new SaveFile().ToJSON());
    }

    [Fact]
    public void Numbers_use_the_number_text_form_and_texts_are_escaped()
    {
        var file = new SaveFile
        {
            cash = 1.2345678901234567e20,
            gems = 0.5,
            bTutorialMode = false,
            strActiveQuest5 = "a\"b\\c\b\t\n\f\r\u0001é",
        };
        var json = file.ToJSON();
        Assert.StartsWith("{\"cash\":\"1.23456789012346E+20\", \"gems\":\"0.5\", ", json);
        Assert.Contains("\"bTutorialMode\":\"False\"", json);
        Assert.EndsWith("\"strActiveQuest5\":\"a\\\"b\\\\c\\b\\t\\n\\f\\r\\u0001é\"}", json);
        // A separate JSON parser confirms that the escapes decode to the starting text, without
        // relying on Parse.
        using var document = JsonDocument.Parse(json);
        Assert.Equal(file.strActiveQuest5, document.RootElement.GetProperty("strActiveQuest5").GetString());
    }

    [Fact]
    public void Parse_round_trips_every_field()
    {
        var source = SaveFileSamples.Full();
        source.cash = 123456789012345; // fifteen digits survive the text form whole
        var back = new SaveFile();
        Assert.True(back.Parse(source.ToJSON()));
        source.strActiveQuest2 = ""; // none travels as the empty text
        SaveFileSamples.AssertSame(source, back);
    }

    [Fact]
    public void Parse_reads_absent_texts_as_empty_and_flags_in_any_case()
    {
        var json = NEW_RECORD_JSON
            .Replace(", \"strTechLevels\":\"\"", "")
            .Replace("\"bTutorialMode\":\"True\"", "\"bTutorialMode\":\"false\"")
            .Replace("\"cash\":\"0\"", "\"cash\":\"1E+20\"");
        // The preset 4:2 makes the check meaningful: an absent text must overwrite the old value
        // with an empty one, not leave it standing.
        var file = new SaveFile { strTechLevels = "4:2" };
        Assert.True(file.Parse(json));
        Assert.Equal("", file.strTechLevels);
        Assert.False(file.bTutorialMode);
        Assert.Equal(1e20, file.cash);
    }

    /// <summary>
    /// A missing number is refused, unlike a missing text, and so is a number without quotes.
    /// Cutting ten characters ends the record inside its last name, at strActiveQ. The last entries
    /// are not JSON objects at all.
    /// </summary>
    public static TheoryData<string> BrokenReplies => new()
    {
        NEW_RECORD_JSON.Replace("\"gems\":\"0\", ", ""),
        NEW_RECORD_JSON.Replace("\"gems\":\"0\"", "\"gems\":\"many\""),
        NEW_RECORD_JSON.Replace("\"gems\":\"0\"", "\"gems\":0"),
        NEW_RECORD_JSON.Replace("\"questsCompleted\":\"0\"", "\"questsCompleted\":\"1.5\""),
        NEW_RECORD_JSON.Replace("\"bTutorialMode\":\"True\"", "\"bTutorialMode\":\"1\""),
        NEW_RECORD_JSON.Replace("\"strRecipeLevels\":\"\"", "\"strRecipeLevels\":{}"),
        NEW_RECORD_JSON[..^10],
        "[]",
        "\"text\"",
        "",
        "<html>Server error</html>",
    };

    [Theory]
    [MemberData(nameof(BrokenReplies))]
    public void A_reply_that_is_not_a_complete_record_fails_and_changes_nothing(string json)
    {
        var file = SaveFileSamples.Full();
        Assert.False(file.Parse(json));
        // The record starts full so that a partial read shows. With a bad gems value, for example,
        // cash precedes it in the text and would already be 0 if Parse assigned fields as it went.
        SaveFileSamples.AssertSame(SaveFileSamples.Full(), file);
    }
}
