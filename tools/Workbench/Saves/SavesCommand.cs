/*
 * Drives a game through saves and launches while faults are put in its way, and counts the cases
 * that lose progress. A case starts from SavedTwice, which leaves a newest save and a backup with
 * different coins, then makes disk operations fail or damages a file, restarts as after a crash
 * and reads the coins to learn which save was loaded. Count prints the verdict and raises the
 * total that Run turns into the exit code. FlipEveryBit differs: it decodes damaged bytes without
 * a launch and only prints tallies.
 */
using System.Security.Cryptography;
using Oskaree.Core.Saves;
using Oskaree.Core.Saves.Store;
using Oskaree.UI.Dialogs;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.Workbench.Saves;

/// <summary>
/// Tries the save store as a failing disk would treat it: an I/O error at each file operation of a save and of a load,
/// and single flipped bits of real saves. Every case counts as lost when the next launch has neither the last progress
/// nor the one before, or an intact file has changed.
/// </summary>
internal sealed class SavesCommand : ICommand
{
    private const string SaveName = UserDataManager.DataFileName;
    /// <summary>
    /// The coins mark where progress came from, so the three values must differ: 111 is the backup,
    /// 222 the newest save and 333 one made during the case.
    /// </summary>
    private const int Previous = 111;
    private const int Last = 222;
    private const int Later = 333;
    private const string OnlyFlips = "flips";

    private int lost;

    public string Name => "saves";

    public Signature Signature { get; } =
        new([Parameter.Number("LAUNCHED-FLIPS")], [Parameter.OneOf("--only", [OnlyFlips], "PART"), Parameter.Text("--save", "FILE")]);

    public string Summary => "injects I/O errors at every step of a save and a load, damages the digest, "
        + "fills the disk and flips every bit of a save; prints how many cases lost progress. With --only flips, only flips every bit; "
        + "with --save, of that save rather than its own";

    public int Run(Arguments args)
    {
        if (args.Text("--only") == OnlyFlips)
        {
            // Nothing here is counted as lost, so this part ends with 0 whatever its tallies say.
            FlipEveryBit(args.Text("--save"));
            return 0;
        }

        var launchedFlips = args.Number("LAUNCHED-FLIPS", 200);
        InjectAtSave();
        InjectAtLoad();
        DamageTheDigest();
        FillTheDisk();
        FlipEveryBit(args.Text("--save"));
        FlipAndLaunch(launchedFlips);
        Console.WriteLine($"progress lost: {lost}");
        return lost == 0 ? 0 : 1;
    }

    /// <summary>
    /// Fails the save at operation 0, then 1, then 2 and so on, until a save passes with no
    /// failure. Every operation is thus covered without its number being known beforehand.
    /// </summary>
    private void InjectAtSave()
    {
        for (var failing = 0; ; failing++)
        {
            // Set up before the hook is in place, so the operations of the two earlier saves are
            // not counted.
            using var game = SavedTwice();
            var done = new List<string>();
            string? failed = null;
            game.Device.BeforeDiskOperation = (step, path) =>
            {
                var name = $"{step} {Path.GetFileName(path)}";
                // Only operations that pass are added to the list, so its count stops at the
                // failing one and all later operations throw too: with 2, the first two pass and
                // everything from the third on fails.
                if (done.Count == failing)
                {
                    // What a failed save tries to tidy up fails as well, and the first failure names the case.
                    failed ??= name;
                    throw new IOException("Input/output error");
                }

                done.Add(name);
            };
            game.Player.coin = Later;
            UserDataManager.Instance.Save();
            // The disk works again before the restart, so the launch is judged only by what the
            // broken save left behind.
            game.Device.BeforeDiskOperation = null;
            if (failed == null)
                return;

            // The rename of the temporary file is the point of no return. Once it has been let
            // through, the next launch must have the new progress; before it, the last progress
            // must still be there.
            var isNew = done.Contains($"{DiskStep.Rename} {SaveName}.tmp");
            game.Restart(crash: true);
            game.WaitForLaunch();
            var found = game.Player.coin;
            var isKept = found == (isNew ? Later : Last);
            Count(isKept, $"save, error at {failed}: the next launch has {Describe(found)}");
        }
    }

    private void InjectAtLoad()
    {
        string[] files = [SaveName, SaveName + SaveDigest.Suffix, SaveName + FileIOHelper.BackupSuffix];
        foreach (var file in files)
        {
            foreach (var step in new[] { DiskStep.Open, DiskStep.Read })
            {
                // One error and ReadAttempts - 1 errors leave an attempt that can succeed, the
                // latter just the final one; int.MaxValue makes every attempt fail.
                foreach (var failures in new[] { 1, FileIOHelper.ReadAttempts - 1, int.MaxValue })
                    InjectAtLoad(file, step, failures);
            }
        }
    }

    private void InjectAtLoad(string file, DiskStep failing, int failures)
    {
        using var game = SavedTwice();
        // The backup is read only when the save is not there.
        var isBackup = file.EndsWith(FileIOHelper.BackupSuffix, StringComparison.Ordinal);
        if (isBackup)
            File.Delete(Path.Combine(game.Folder, SaveName));
        // With the save deleted, the backup's 111 is the best that a launch can find.
        var expected = isBackup ? Previous : Last;
        // Taken after the deletion and before the launch, so that only what the game does to the
        // files shows as a change.
        var before = Files(game.Folder);
        var injected = 0;
        game.Device.BeforeDiskOperation = (step, path) =>
        {
            if (step == failing && Path.GetFileName(path) == file && injected < failures)
            {
                injected++;
                throw new IOException("Input/output error");
            }
        };

        game.Restart(crash: true);
        game.WaitForLaunch();
        var inPlay = game.Player.coin;
        var isDialog = DialogManagerTemp.Instance.IsOpen(DialogType.SaveErrorDlg);
        // Play goes on and saves, which is the dangerous moment: a game that could not read its
        // progress might now write over it.
        game.Player.coin = Later;
        UserDataManager.Instance.Save();
        // When the launch did not get the expected progress, the save above must have left every
        // file byte for byte as it was, and the next launch, free of errors, must find the old
        // progress. Otherwise that save must have worked, and the next launch has the later one.
        var isFallback = inPlay != expected;
        var after = Files(game.Folder);
        var isUntouched = !isFallback || after.Count == before.Count
            && after.All(entry => before.TryGetValue(entry.Key, out var bytes) && bytes.SequenceEqual(entry.Value));
        game.Device.BeforeDiskOperation = null;
        game.Restart(crash: true);
        game.WaitForLaunch();
        var next = game.Player.coin;
        var times = failures == int.MaxValue ? "every time" : $"up to {failures} time(s)";
        // Whether the error dialog was open is printed but does not decide the case.
        Count(isUntouched && next == (isFallback ? expected : Later),
            $"load, {injected} errors at {failing} {file} ({times}): in play {Describe(inPlay)}, dialog {isDialog}, "
            + $"files {(isUntouched ? "untouched" : "CHANGED")}, the next launch has {Describe(next)}");
    }

    /// <summary>
    /// A digest that is no digest, cannot be read or stands in the way: each costs only itself, and the newest save plays.
    /// One that describes other content is damage, and the backup may play, but the player must hear of it.
    /// </summary>
    private void DamageTheDigest()
    {
        (string Name, Action<GameDriver, string> Damage, bool IsWellFormed)[] cases =
        [
            ("emptied", (_, digest) => File.WriteAllBytes(digest, []), false),
            ("filled with junk", (_, digest) => File.WriteAllText(digest, "junk\n"), false),
            ("made a folder", (_, digest) => { File.Delete(digest); Directory.CreateDirectory(digest); }, false),
            ("made unreadable", (game, digest) => game.Device.BeforeDiskOperation = (step, path) =>
            {
                // The digest stays closed to the whole launch; the hook is lifted before the next
                // save.
                if (step == DiskStep.Open && path == digest)
                    throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            }, false),
            ("replaced by the backup's", (_, digest) => File.Copy(BackupOf(digest), digest, overwrite: true), true),
        ];

        foreach (var (name, damage, isWellFormed) in cases)
        {
            using var game = SavedTwice();
            game.ExpectError("checked by its values");
            game.ExpectError("is damaged");
            var digest = SaveDigest.PathOf(Path.Combine(game.Folder, SaveName));
            damage(game, digest);
            game.Restart(crash: true);
            game.WaitForLaunch();
            var inPlay = game.Player.coin;
            var isTold = DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg);
            game.Device.BeforeDiskOperation = null;
            // A second save and launch show that the damaged digest, even a folder in its place,
            // does not stop later progress from being kept.
            game.Player.coin = Later;
            UserDataManager.Instance.Save();
            game.Restart(crash: true);
            game.WaitForLaunch();
            // A digest that is not well formed says nothing about the save, so the save's 222 must
            // play. A well-formed one for other content may send the game to the backup's 111, but
            // only with a notice open.
            var isKept = isWellFormed ? inPlay == Last || inPlay == Previous && isTold : inPlay == Last;
            Count(isKept && game.Player.coin == Later,
                $"digest {name}: in play {Describe(inPlay)}, told {isTold}, the next launch has {Describe(game.Player.coin)}");
        }

        // Cuts the digest's suffix off to get the save's path, adds the backup's suffix, and asks
        // for the digest that belongs to that file.
        static string BackupOf(string digest) =>
            SaveDigest.PathOf(digest[..^SaveDigest.Suffix.Length] + FileIOHelper.BackupSuffix);
    }

    /// <summary>
    /// A disk with no byte left, a small memory disk when one can be mounted here, else a disk that answers every write so:
    /// the player hears of it once, nothing of a failed save stays behind, and the progress is kept once there is room.
    /// </summary>
    private void FillTheDisk()
    {
        using var game = SavedTwice();
        game.ExpectError("was not saved");
        game.ExpectError("cannot be written");
        // Comes after the two saves, because mounting copies the files present in the folder onto
        // the disk before filling it.
        var disk = MemoryDisk.TryMount(game.Folder);
        try
        {
            if (disk == null)
            {
                // Refuses only writes, with the same error number that a full disk gives; opening,
                // reading and renaming still pass.
                game.Device.BeforeDiskOperation = (step, _) =>
                {
                    if (step == DiskStep.Write)
                        throw new IOException("No space left on device", MemoryDisk.NoSpace);
                };
            }

            var before = Files(game.Folder);
            game.Player.coin = Later;
            UserDataManager.Instance.Save();
            UserDataManager.Instance.Save();
            game.Step();
            // Null when no notice is open, which then fails the comparison with DiskFull and
            // prints as "nothing".
            var told = DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg) ? SaveNoticeDlg.Instance.notice : default(SaveNotice?);
            var after = Files(game.Folder);
            var isUntouched = after.Count == before.Count
                && after.All(entry => before.TryGetValue(entry.Key, out var bytes) && bytes.SequenceEqual(entry.Value));

            // This launch happens while the disk is still full, and must find the last progress
            // all the same.
            game.Restart(crash: true);
            game.WaitForLaunch();
            var whileFull = game.Player.coin;
            // Only one of the two ways of filling is in force, and undoing both covers either.
            game.Device.BeforeDiskOperation = null;
            disk?.Free();
            game.Player.coin = Later;
            UserDataManager.Instance.Save();
            game.Step();
            // The good news may still wait in the queue or already be on the screen, so either
            // counts.
            var isToldAgain = UserDataManager.Instance.Notices.Contains(SaveNotice.SavingWorksAgain)
                || DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg);
            game.Restart(crash: true);
            game.WaitForLaunch();
            var kind = disk == null ? "every write refused as a full disk" : "a 512 KB memory disk filled to its last byte";
            Count(told == SaveNotice.DiskFull && isUntouched && whileFull == Last && isToldAgain && game.Player.coin == Later,
                $"full disk ({kind}): told {told?.ToString() ?? "nothing"}, files {(isUntouched ? "untouched" : "CHANGED")}, "
                + $"a launch while full has {Describe(whileFull)}, with room again {Describe(game.Player.coin)}");
        }
        finally
        {
            // Runs even when a step above throws, so the mount does not outlive the case; it also
            // comes before the game is disposed, which happens as the method ends.
            disk?.Dispose();
        }
    }

    /// <summary>
    /// Every bit of a save with its digest, and of the same save without, as an older one is. A record that holds a value
    /// no play leads to is named as doubtful and brought into range, as a launch that has nothing better does; then it must
    /// hold none. Of the records that load with changed values, the members that changed are named, so that each can be
    /// seen to lie within its range.
    /// </summary>
    /// <param name="from">A save to flip, such as a player's, written anew with its digest; else the driven game's own.</param>
    private static void FlipEveryBit(string? from)
    {
        using var game = SavedTwice();
        var save = Path.Combine(game.Folder, SaveName);
        if (from != null)
            FileIOHelper.Instance.SaveFile(save, FileIOHelper.Instance.ReadFile<UserData>(Path.GetFullPath(from)));
        var (content, digest) = (File.ReadAllBytes(save), File.ReadAllBytes(SaveDigest.PathOf(save)));
        var original = FileIOHelper.Instance.ReadFile<UserData>(save);
        // The original written anew serves as the yardstick: a record that gives the same bytes is
        // taken as unchanged, which spares a comparison member by member.
        var written = NrbfWriter.Write(original);
        foreach (var withDigest in new[] { true, false })
        {
            // Each flip lands in exactly one of the first four tallies, so they add up to the
            // number tried; the fifth counts again those still outside their range.
            var (refused, doubtful, same, changed, outside) = (0, 0, 0, 0, 0);
            var members = new SortedDictionary<string, int>(StringComparer.Ordinal);
            var named = new SortedDictionary<string, int>(StringComparer.Ordinal);
            for (var bit = 0; bit < content.Length * 8; bit++)
            {
                var flipped = (byte[])content.Clone();
                // Bit 13, for example, is in byte 1 with the mask 1 << 5, which is 32. The flip is
                // made in a fresh copy, so flips never add up.
                flipped[bit / 8] ^= (byte)(1 << (bit % 8));
                UserData record;
                try
                {
                    record = FileIOHelper.Instance.Decode<UserData>(flipped, withDigest ? digest : null);
                }
                catch (Exception error) when (error is InvalidDataException or CryptographicException)
                {
                    // Only these two exceptions count as a refusal; any other ends the command.
                    refused++;
                    continue;
                }

                if (record.Faults().ToList() is [_, ..] faults)
                {
                    doubtful++;
                    // Takes the member's name from the fault's text as its second word, cut at a
                    // space or a bracket, so "x coin[3] y" would give "coin". The wording of the
                    // faults must keep to that shape. Distinct counts a member once per record,
                    // however many faults it has.
                    foreach (var member in faults.Select(fault => fault.Split(' ', '[')[1]).Distinct())
                        named[member] = named.GetValueOrDefault(member) + 1;
                    record.BringIntoRange();
                }
                else if (NrbfWriter.Write(record).SequenceEqual(written))
                {
                    same++;
                    continue;
                }
                else
                {
                    changed++;
                }

                // A record that reached this line through the changed branch had no faults, so a
                // count here points to a doubtful one that BringIntoRange did not mend.
                outside += record.Faults().Any() ? 1 : 0;
                foreach (var member in ChangedMembers(original, record))
                    members[member] = members.GetValueOrDefault(member) + 1;
            }

            Console.WriteLine($"flips {(withDigest ? "with" : "without")} a digest: {content.Length * 8} tried, {refused} "
                + $"refused as damage, {doubtful} named as doubtful and brought into range, {same} loaded unchanged, "
                + $"{changed} loaded with changed values that pass the checks, {outside} loaded with a value outside its range");
            foreach (var (member, count) in named)
                Console.WriteLine($"  {member}: named as doubtful in {count}");
            foreach (var (member, count) in members)
                Console.WriteLine($"  {member}: changed in {count}");
        }
    }

    /// <summary>
    /// Compares the public instance fields as JSON text, because arrays and other objects would
    /// otherwise be compared by reference; private fields and properties are not looked at.
    /// </summary>
    private static IEnumerable<string> ChangedMembers(UserData before, UserData after) =>
        typeof(UserData).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
            .Where(field => Json.Write(field.GetValue(before)) != Json.Write(field.GetValue(after)))
            .Select(field => field.Name);

    /// <summary>Launches on saves with one flipped bit beside a sound backup.</summary>
    private void FlipAndLaunch(int flips)
    {
        // The fixed seed makes each run of the command draw the same sequence, so a reported bit
        // can be tried again.
        var random = new Random(1);
        var (backups, kept) = (0, 0);
        for (var i = 0; i < flips; i++)
        {
            using var game = SavedTwice();
            game.ExpectError("is damaged");
            var save = Path.Combine(game.Folder, SaveName);
            var bytes = File.ReadAllBytes(save);
            var bit = random.Next(bytes.Length * 8);
            bytes[bit / 8] ^= (byte)(1 << (bit % 8));
            // Written past the save store, so the digest still describes the content before the
            // flip.
            File.WriteAllBytes(save, bytes);
            var backup = File.ReadAllBytes(save + FileIOHelper.BackupSuffix);

            game.Restart(crash: true);
            game.WaitForLaunch();
            // Only the backup counts as right here: a launch that plays 222 has accepted a damaged
            // save without noticing.
            var isBackup = game.Player.coin == Previous;
            var isBackupKept = File.ReadAllBytes(save + FileIOHelper.BackupSuffix).SequenceEqual(backup);
            backups += isBackup ? 1 : 0;
            kept += isBackupKept ? 1 : 0;
            // Sound launches are only tallied, so the output holds a line for each failure and one
            // for the sum.
            if (!isBackup || !isBackupKept)
                Count(false, $"launch on bit {bit} flipped: {Describe(game.Player.coin)}, backup kept {isBackupKept}");
        }

        Console.WriteLine($"launches on a flipped save: {flips}, {backups} played the backup, {kept} kept it whole");
    }

    /// <summary>
    /// Lines of lost cases begin with "!", which sets them apart from the indented ones that held.
    /// </summary>
    private void Count(bool isKept, string line)
    {
        lost += isKept ? 0 : 1;
        Console.WriteLine((isKept ? "  " : "! ") + line);
    }

    private static string Describe(int coins) => coins switch
    {
        Later => "the progress after",
        Last => "the last progress",
        Previous => "the previous progress",
        _ => $"NO PROGRESS ({coins} coins)",
    };

    /// <summary>
    /// The first save writes 111 and the second 222, which leaves the first as the backup. The
    /// errors that the cases may provoke are announced before any save; the caller disposes the
    /// game.
    /// </summary>
    private static GameDriver SavedTwice()
    {
        var game = GameDriver.AtTitle(player => (player.coin, player.level) = (Previous, 20));
        foreach (var error in new[] { "could not be read", "could be read only at attempt", "was not saved", "checked by its values" })
            game.ExpectError(error);
        UserDataManager.Instance.Save();
        game.Player.coin = Last;
        UserDataManager.Instance.Save();
        return game;
    }

    /// <summary>
    /// The pattern takes in whatever starts with the save's name, so its digest, the backup and a
    /// leftover temporary file are compared as well.
    /// </summary>
    private static Dictionary<string, byte[]> Files(string folder) =>
        Directory.GetFiles(folder, SaveName + "*").ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
}
