/*
 * Supplies the record that the JSON and binary tests send out and read back, and the comparison
 * they finish with. Full builds the values, FullLegacy copies them into the separate
 * LegacySaveFile type, and AssertSame compares two SaveFile records. The three lists of fields are
 * kept by hand, so a new field has to be added to each: the compiler does not report one that was
 * left out, and the tests would then pass over it.
 */
using Vellicrust.Economy.Persistence;

namespace Vellicrust.Tests.Persistence;

/// <summary>Save records with every field set to a value of its own, and a field-by-field check.</summary>
public static class SaveFileSamples
{
    /// <summary>
    /// Each call builds a new record, so a test may change its copy and still call Full again for
    /// the untouched values. Numbers and the flag differ from a new record's, such as energy 40
    /// against 25, so a field lost on the way shows. Cash has fifteen significant digits and
    /// survives the rounded text form. Slot 2 is null and slot 3 empty to tell the two apart, and
    /// slot 5 holds quotes, a backslash, a tab and non-ASCII letters to exercise escaping and
    /// UTF-8.
    /// </summary>
    public static SaveFile Full() => new()
    {
        cash = 1.23456789012345e20,
        gems = 50,
        redTokens = 1.5,
        blueTokens = 2.25,
        greenTokens = 3,
        pinkTokens = 4,
        medals = 777,
        boosterTimeEnd = 63871234567,
        questsCompleted = 12,
        softResets = 3,
        lastOnline = 63871230000,
        energy = 40,
        lastEnergyOn = 63871229880,
        maxRecipeIDUnlocked = 17,
        maxFloorIDUnlocked = 4,
        bTutorialMode = false,
        dailyRewardDay = 6,
        dailyRewardCheck = 63871200000,
        strRecipeLevels = "1:12;2:3",
        strRefineLevels = "1:2",
        strTrophyLevels = "5:1",
        strStuffLevels = "3:9",
        strSkillLevels = "1:4",
        strSkillCooldowns = "1:63871234567.5",
        strLootQuantities = "40101:9999",
        strTechLevels = "4:2;1004:1",
        strActiveQuest1 = "19;63871240000;False",
        strActiveQuest2 = null,
        strActiveQuest3 = "",
        strActiveQuest4 = "7;63871238888.5;True",
        strActiveQuest5 = "Grüße \"quoted\" \\ tab\t",
    };

    public static LegacySaveFile FullLegacy()
    {
        // Taking the values from Full keeps both records equal without a second set of literals.
        // Null and empty slots are copied as they stand.
        var source = Full();
        return new LegacySaveFile
        {
            cash = source.cash,
            gems = source.gems,
            redTokens = source.redTokens,
            blueTokens = source.blueTokens,
            greenTokens = source.greenTokens,
            pinkTokens = source.pinkTokens,
            medals = source.medals,
            boosterTimeEnd = source.boosterTimeEnd,
            questsCompleted = source.questsCompleted,
            softResets = source.softResets,
            lastOnline = source.lastOnline,
            energy = source.energy,
            lastEnergyOn = source.lastEnergyOn,
            maxRecipeIDUnlocked = source.maxRecipeIDUnlocked,
            maxFloorIDUnlocked = source.maxFloorIDUnlocked,
            bTutorialMode = source.bTutorialMode,
            dailyRewardDay = source.dailyRewardDay,
            dailyRewardCheck = source.dailyRewardCheck,
            strRecipeLevels = source.strRecipeLevels,
            strRefineLevels = source.strRefineLevels,
            strTrophyLevels = source.strTrophyLevels,
            strStuffLevels = source.strStuffLevels,
            strSkillLevels = source.strSkillLevels,
            strSkillCooldowns = source.strSkillCooldowns,
            strLootQuantities = source.strLootQuantities,
            strTechLevels = source.strTechLevels,
            strActiveQuest1 = source.strActiveQuest1,
            strActiveQuest2 = source.strActiveQuest2,
            strActiveQuest3 = source.strActiveQuest3,
            strActiveQuest4 = source.strActiveQuest4,
            strActiveQuest5 = source.strActiveQuest5,
        };
    }

    /// <summary>
    /// The checks run in declaration order and stop at the first difference. The expected record
    /// comes first, so failure messages name the two sides correctly.
    /// </summary>
    public static void AssertSame(SaveFile expected, SaveFile? actual)
    {
        // Load returns null when there is no file, so this fails with a clear message before any
        // field is read.
        Assert.NotNull(actual);
        // Doubles are compared without tolerance, so a caller going through a rounded text form
        // must use values of at most fifteen significant digits.
        Assert.Equal(expected.cash, actual.cash);
        Assert.Equal(expected.gems, actual.gems);
        Assert.Equal(expected.redTokens, actual.redTokens);
        Assert.Equal(expected.blueTokens, actual.blueTokens);
        Assert.Equal(expected.greenTokens, actual.greenTokens);
        Assert.Equal(expected.pinkTokens, actual.pinkTokens);
        Assert.Equal(expected.medals, actual.medals);
        Assert.Equal(expected.boosterTimeEnd, actual.boosterTimeEnd);
        Assert.Equal(expected.questsCompleted, actual.questsCompleted);
        Assert.Equal(expected.softResets, actual.softResets);
        Assert.Equal(expected.lastOnline, actual.lastOnline);
        Assert.Equal(expected.energy, actual.energy);
        Assert.Equal(expected.lastEnergyOn, actual.lastEnergyOn);
        Assert.Equal(expected.maxRecipeIDUnlocked, actual.maxRecipeIDUnlocked);
        Assert.Equal(expected.maxFloorIDUnlocked, actual.maxFloorIDUnlocked);
        Assert.Equal(expected.bTutorialMode, actual.bTutorialMode);
        Assert.Equal(expected.dailyRewardDay, actual.dailyRewardDay);
        Assert.Equal(expected.dailyRewardCheck, actual.dailyRewardCheck);
        // Maps are compared as text, so the order of pairs counts: "2:3;1:12" does not equal
        // "1:12;2:3".
        Assert.Equal(expected.strRecipeLevels, actual.strRecipeLevels);
        Assert.Equal(expected.strRefineLevels, actual.strRefineLevels);
        Assert.Equal(expected.strTrophyLevels, actual.strTrophyLevels);
        Assert.Equal(expected.strStuffLevels, actual.strStuffLevels);
        Assert.Equal(expected.strSkillLevels, actual.strSkillLevels);
        Assert.Equal(expected.strSkillCooldowns, actual.strSkillCooldowns);
        Assert.Equal(expected.strLootQuantities, actual.strLootQuantities);
        Assert.Equal(expected.strTechLevels, actual.strTechLevels);
        Assert.Equal(expected.strActiveQuest1, actual.strActiveQuest1);
        // Null and the empty text are different here. The binary form keeps them apart, but JSON
        // turns null into the empty text, so a JSON test must set the expected slot to empty
        // first.
        Assert.Equal(expected.strActiveQuest2, actual.strActiveQuest2);
        Assert.Equal(expected.strActiveQuest3, actual.strActiveQuest3);
        Assert.Equal(expected.strActiveQuest4, actual.strActiveQuest4);
        Assert.Equal(expected.strActiveQuest5, actual.strActiveQuest5);
    }
}
