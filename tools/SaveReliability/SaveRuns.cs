/*
 * Exercises the game's save and load code under kills, damage and timing, with a static method for
 * each command and a process exit code as the result. WriteForever and Check work as a pair over
 * one folder: the first saves a rising cash value until it is killed, the second judges what was
 * left there. Fuzz, Damaged and Cost work in temporary folders that their finally blocks delete.
 * Starting games come from LateGame, which replaces the static Services, so two runs must not
 * overlap in one process. Fuzz and Damaged then overwrite the donor's file and start a fresh game
 * on it.
 */
using System.Diagnostics;
using System.Globalization;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace SaveReliability;

public static class SaveRuns
{
    /// <summary>
    /// Exit code 2 keeps a wrong command line apart from the 1 that a failed run returns.
    /// </summary>
    public static int Usage()
    {
        Console.Error.WriteLine("usage: SaveReliability write DIR | check DIR | fuzz N | damaged N | cost N");
        return 2;
    }

    /// <summary>Saves a late game over and over, each with one more unit of cash, until killed.</summary>
    public static int WriteForever(string folder)
    {
        MainThread game = LateGame(folder, background: true);
        // Printed once the late game is built and before the loop starts, so whoever reads the
        // output knows from when a kill can hit a save.
        Console.WriteLine("writing");
        Console.Out.Flush();
        for (long round = 1; ; round++)
        {
            // The round number travels in the save as its cash, and Check prints it, which shows
            // how far the writer had come when it was killed.
            game.cash = round;
            game.SaveData();
            // Lets this save finish, for up to 30 seconds, before the next is asked for, so saves
            // do not pile up behind a slow disk.
            Services.saveWriter.WaitUntilIdle(TimeSpan.FromSeconds(30));
        }
    }

    /// <summary>0 when the folder holds a save that reads whole and passes the value check, else 1.</summary>
    public static int Check(string folder)
    {
        string path = Path.Combine(folder, SaveFile.FOLDER_NAME, SaveFile.FILE_NAME);
        // Null means the file could not be read as a record at all; a record that reads but fails
        // the value check is reported as "repaired" further down. Both end in 1.
        SaveFile? file = SaveFile.Load(path);
        if (file is null)
        {
            Console.WriteLine("unreadable");
            return 1;
        }
        _ = new TestHost();
        Services.dataFolder = new Folder(folder);
        // The game is created but not initialised: it serves only as the context SaveCheck needs,
        // and the file read above is what gets judged.
        MainThread game = MainThread.CreateForTests();
        CheckedSave read = SaveCheck.For(game, MathLibrary.GetNowInSeconds()).Read(file);
        Console.WriteLine(read.sound ? "sound cash=" + file.cash.ToString(CultureInfo.InvariantCulture) : "repaired");
        return read.sound ? 0 : 1;
    }

    /// <summary>Loads N mutated save files; every one must load without a failure and leave a sound state.</summary>
    public static int Fuzz(int count)
    {
        string folder = Directory.CreateTempSubdirectory("vellicrust-fuzz-").FullName;
        try
        {
            // The file is read back right after SaveData with no wait for the writer, which relies
            // on the writer being created with background false.
            MainThread donor = LateGame(folder, background: false);
            donor.SaveData();
            string path = donor.GetSaveFilePath();
            byte[] valid = File.ReadAllBytes(path);
            // The fixed seed makes a run repeatable: the same count over the same valid bytes
            // gives the same mutations.
            var random = new Random(20261224);
            int loaded = 0, unsound = 0;
            for (int round = 0; round < count; round++)
            {
                byte[] bytes = Mutate(valid, random);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
                MainThread game = MainThread.CreateForTests();
                // Nothing here catches an exception, so one thrown while starting on a mutated
                // file ends the run before the summary is printed.
                game.Initialize();
                // Counted after Initialize, so it tells whether a readable record stands at the
                // path once the start has dealt with the file. It is only reported; the exit code
                // depends on unsound alone.
                if (SaveFile.Load(path) is not null) loaded++;
                if (!IsSound(game)) unsound++;
                // Clears the files set aside during this round, so they do not pile up over
                // thousands of rounds.
                foreach (string aside in Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, "user.unreadable-*"))
                    File.Delete(aside);
            }
            Console.WriteLine($"fuzz: {count} mutated files, {loaded} still read as a record, {unsound} left an unsound state, 0 crashes");
            return unsound == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each string is both the selector that Damage switches on and the label in the printed
    /// result. The last one has no case of its own and falls to the default branch, so a new kind
    /// needs its own case there.
    /// </summary>
    private static readonly string[] DAMAGE = ["one bit flipped", "cut short", "zero length", "wrong member type"];

    /// <summary>
    /// Damages a late game's save N times of each kind (one bit flipped at a random offset, cut at a random
    /// length, zero length, one member's type changed) and starts the game on it, with the last good
    /// generation beside it and without: how many came back to the last good game, how many started over,
    /// and how many loaded something else.
    /// </summary>
    public static int Damaged(int count)
    {
        string folder = Directory.CreateTempSubdirectory("vellicrust-damaged-").FullName;
        try
        {
            MainThread donor = LateGame(folder, background: false);
            donor.SaveData();
            string path = donor.GetSaveFilePath();
            string backup = SaveGenerations.BackupPath(path);
            byte[] valid = File.ReadAllBytes(path);
            double cash = donor.cash;
            // One generator serves both passes, so the pass without a backup draws other offsets
            // than the pass with it.
            var random = new Random(20270102);
            bool failed = false;
            foreach (bool withGeneration in new[] { true, false })
            {
                foreach (string damage in DAMAGE)
                {
                    int back = 0, over = 0, other = 0, told = 0;
                    for (int round = 0; round < count; round++)
                    {
                        File.WriteAllBytes(path, Damage(valid, damage, random));
                        // The backup is put back or removed in every round, because the previous
                        // start may have changed what lies beside the save.
                        if (withGeneration) File.WriteAllBytes(backup, valid);
                        else File.Delete(backup);
                        MainThread game = MainThread.CreateForTests();
                        bool message = false;
                        // Subscribed before Initialize, since a message raised during the start
                        // would otherwise be missed; the |= keeps a hit when other messages
                        // follow.
                        game.events.MessageRequested += (_, body) => message |= body.StartsWith("Your last save was damaged", StringComparison.Ordinal);
                        game.Initialize();
                        if (message) told++;
                        // LateGame switches the tutorial off, so finding it on means the late game
                        // was not restored. Otherwise at least the donor's cash counts as back,
                        // and anything less as other.
                        if (game.bTutorialMode) over++;
                        else if (game.cash >= cash) back++;
                        else other++;
                        foreach (string aside in Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, "user.unreadable-*"))
                            File.Delete(aside);
                    }
                    Console.WriteLine(withGeneration
                        ? $"damaged, last good save beside it, {damage}: {count} files, {back} back to the last good game ({told} with the message), {over} started over, {other} loaded something else"
                        : $"damaged, no last good save, {damage}: {count} files, {back} read from the damaged file with the cash kept, {other} with less cash, {over} started over");
                    // Only the pass with a backup can fail the run, and there each round must both
                    // come back and show the message: 49 of 50 is a failure. The other pass is
                    // printed for information.
                    if (withGeneration && (back != count || told != count)) failed = true;
                }
            }
            return failed ? 1 : 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Works on a clone, because the caller reuses the valid bytes for the next round and for the
    /// backup.
    /// </summary>
    private static byte[] Damage(byte[] valid, string damage, Random random)
    {
        byte[] bytes = (byte[])valid.Clone();
        switch (damage)
        {
            case "one bit flipped":
                // XOR with a single set bit changes exactly one bit: a draw of 3 gives the mask 8,
                // which turns 0x00 into 0x08.
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            case "cut short":
                // The length runs from 1 to one less than the full size, so a cut never equals the
                // zero-length kind or the whole file.
                return bytes[..random.Next(1, bytes.Length)];
            case "zero length":
                return [];
            default:
                // The record's primitive member types (Double 6, Int32 8, Boolean 1) follow one another in field
                // order; one of them becomes another primitive type.
                byte[] types = [6, 6, 6, 6, 6, 6, 6, 6, 8, 8, 6, 6, 6, 8, 8, 1, 8, 6];
                // The run of 18 types must occur in the file as listed, so a change to the
                // record's primitive fields or their order has to be repeated in this array. The
                // random part picks one of offsets 0 to 17.
                int at = bytes.AsSpan().IndexOf(types) + random.Next(types.Length);
                byte changed;
                // Draws from 1 to 18 until the value differs from the present type and is neither
                // 4 nor 17, so the byte is sure to change.
                do changed = (byte)random.Next(1, 19); while (changed == bytes[at] || changed is 4 or 17);
                bytes[at] = changed;
                return bytes;
        }
    }

    /// <summary>Frame-thread time and allocation of SaveData, writing on the frame thread and off it.</summary>
    public static int Cost(int count)
    {
        foreach (bool background in new[] { false, true })
        {
            string folder = Directory.CreateTempSubdirectory("vellicrust-cost-").FullName;
            try
            {
                MainThread game = LateGame(folder, background);
                var times = new double[count];
                long allocated = 0;
                // The first 20 saves are warm-up: they run in full but are left out of the
                // figures, so start-up costs such as JIT compilation weigh less.
                for (int i = 0; i < count + 20; i++)
                {
                    game.cash = i;
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    long start = Stopwatch.GetTimestamp();
                    game.SaveData();
                    // The clock stops before the wait for the writer, so with background writing
                    // only the calling thread's share is timed. The allocation counter likewise
                    // covers this thread alone.
                    double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    if (i >= 20)
                    {
                        times[i - 20] = ms;
                        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    }
                    // A save per tick batch: the writer has the ten seconds between saves to finish.
                    Services.saveWriter.WaitUntilIdle(TimeSpan.FromSeconds(30));
                }
                // The percentiles are read by index from the sorted times: with 100 samples the
                // median is entry 50, p90 entry 90 and the maximum entry 99.
                Array.Sort(times);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"cost ({(background ? "off the frame thread" : "on the frame thread")}): median {times[count / 2]:0.000} ms, p90 {times[count * 9 / 10]:0.000} ms, max {times[^1]:0.000} ms, {allocated / count / 1024.0:0.0} KB allocated on the frame thread per save"));
                // LateGame makes a new writer for each pass, so this one is disposed here, before
                // its folder is deleted.
                Services.saveWriter.Dispose();
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        return 0;
    }

    /// <summary>
    /// Sets the services before creating the game, because Initialize loads from the data folder
    /// they name. The folder may already hold a save; the values below are applied on top of
    /// whatever was loaded.
    /// </summary>
    private static MainThread LateGame(string folder, bool background)
    {
        _ = new TestHost();
        Services.dataFolder = new Folder(folder);
        Services.preferences = new MemoryPreferenceStore();
        Services.saveWriter = new BackgroundWriter(background);
        MainThread game = MainThread.CreateForTests();
        game.Initialize();
        game.bTutorialMode = false;
        game.cash = 1e30;
        for (int recipe = 1; recipe <= 75; recipe++) game.SetRecipeLevel(recipe, 150);
        for (int recipe = 1; recipe <= 75; recipe++) game.AddRefineLevel(recipe, 1);
        foreach (int souvenir in game.lootDB.DATABASE.Keys) game.AddLoot(souvenir, 40);
        for (int trophy = 1; trophy <= 20; trophy++) game.UpgradeTrophy(trophy, 5);
        // Comes last, so that derived values are worked out from all the levels, loot and trophies
        // set above.
        game.Recalculate(false);
        return game;
    }

    /// <summary>
    /// Picks one of four mutations with equal chance; unlike Damage, it may leave the bytes as they
    /// were, for instance when a random byte equals the old one.
    /// </summary>
    private static byte[] Mutate(byte[] valid, Random random)
    {
        byte[] bytes = (byte[])valid.Clone();
        switch (random.Next(4))
        {
            case 0:
                for (int hits = random.Next(1, 6); hits > 0; hits--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                return bytes;
            case 1:
                // The length can be 0, so an empty file is among the cases.
                return bytes[..random.Next(bytes.Length)];
            case 2:
                // A double of the record turned into NaN, an infinity or a huge value.
                int at = random.Next(bytes.Length - 8);
                double[] odd = [double.NaN, double.PositiveInfinity, double.NegativeInfinity, -1e308, 1e308, double.MaxValue];
                BitConverter.GetBytes(odd[random.Next(odd.Length)]).CopyTo(bytes, at);
                return bytes;
            default:
                // An int of the record turned into an extreme.
                int where = random.Next(bytes.Length - 4);
                int[] extremes = [int.MaxValue, int.MinValue, -1, 1 << 30];
                BitConverter.GetBytes(extremes[random.Next(extremes.Length)]).CopyTo(bytes, where);
                return bytes;
        }
    }

    private static bool IsSound(MainThread game)
    {
        // NaN needs the IsFinite test, since NaN < 0 is false and would pass the sign test alone.
        // Zero is allowed.
        double[] amounts = [game.cash, game.gems, game.medals, game.energy, game.redTokens, game.blueTokens, game.greenTokens,
            game.pinkTokens, game.cashPerTick, game.cashPerTap, game.lastOnline, game.boosterTimeEnd, game.lastEnergyOn, game.dailyRewardCheck];
        foreach (double amount in amounts)
            if (!double.IsFinite(amount) || amount < 0) return false;
        return game.maxFloorIDUnlocked is >= 1 and <= 15 && game.maxRecipeIDUnlocked is >= 1 and <= 75
            && game.dailyRewardDay is >= -1 and <= 14;
    }

    private sealed class Folder(string path) : IDataFolder
    {
        string IDataFolder.path => path;
    }
}
