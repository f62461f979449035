/*
 * Fill writes fixed values into the game it is handed, through its methods and its public fields,
 * and leaves saving to the caller, so a test that needs them on the disk calls SaveData
 * afterwards.
 */
using Vellicrust.Economy.State;
using Vellicrust.Vacations;

namespace Vellicrust.Tests.Persistence;

/// <summary>A game state with every saved field away from its new-game value, each to a value of its own.</summary>
public static class SampleGame
{
    public static void Fill(MainThread game)
    {
        game.bTutorialMode = false;
        game.Stage(Currency.Cash, 1.5e21);
        game.Stage(Currency.Gems, 50);
        game.Stage(Currency.RedTokens, 1);
        game.Stage(Currency.BlueTokens, 2.25);
        game.Stage(Currency.GreenTokens, 3);
        game.Stage(Currency.PinkTokens, 4);
        game.Stage(Currency.Medals, 5);
        game.StageBoosterEnd(63871234567);
        game.questsCompleted = 6;
        game.softResets = 7;
        // Times count seconds from the start of year 1: 63871230000 is 739250 whole days and 30000
        // seconds, which is December 31, 2024 08:20. SaveFallbackTests expects that date in its
        // messages, so a new value here has to change those texts too.
        game.lastOnline = 63871230000;
        game.Stage(Currency.Energy, 12.5);
        game.lastEnergyOn = 63871229880;
        game.dailyRewardDay = 3;
        game.dailyRewardCheck = 63871200000;
        game.UpgradeRecipe(1, 12);
        game.UpgradeRecipe(7, 3);
        game.SetMaxFloorIDUnlocked(2);
        game.AddRefineLevel(1, 2);
        game.UpgradeTrophy(5, 1);
        game.UpgradeStuff(3, 9);
        game.UpgradeStuff(1, 2);
        game.AddLoot(401, 9999);
        game.UpgradeTech(1004, 2);
        game.skillDB.skillLevels[2] = 4;
        game.skillDB.skillCooldowns[2] = 63871239999.5;
        game.activeQuests[0] = new ActiveQuestData(19, 63871240000, false);
        game.activeQuests[1] = new ActiveQuestData(3, 63871241000, false);
        game.activeQuests[2] = new ActiveQuestData(5, 63871242000.25, true);
        game.activeQuests[3] = new ActiveQuestData(7, 63871238888.5, true);
        game.activeQuests[4] = new ActiveQuestData(11, 63871243000, false);
    }
}
