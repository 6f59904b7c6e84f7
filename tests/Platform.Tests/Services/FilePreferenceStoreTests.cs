/*
 * Checks that whole-number preferences outlive the store that wrote them, and that damaged files
 * and failing disks lose as little as possible. Most tests write through one store, or plant a
 * file by hand, and then open another store on the same folder to see what really reached the
 * disk. Unreadable files have to end up under SetAsidePath with their contents intact, while
 * failed saves keep the new value in memory and the old one on disk. The count of log lines and
 * player notices is part of what is checked.
 */
using System.Text;
using Cargoway.Platform.Services;

namespace Cargoway.Platform.Tests.Services;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so folder and log start empty
    /// each time and Dispose removes the folder afterwards.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly DiagnosticLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each call builds a new store, which stands for a restart of the game. They share one log, so
    /// a count of its lines covers every store the test opened this way.
    /// </summary>
    private FilePreferenceStore Open(IFileSystem? files = null) => new(_folder.Path, _log, files);

    private string SavedFile => _folder.File(FilePreferenceStore.FileName);

    [Theory]
    [InlineData("TotalCash")]
    [InlineData("levels14")]
    [InlineData("")]
    public void A_key_never_written_reads_zero(string key)
    {
        var store = Open();
        // Saving another key first means the missing key is looked up in a store with contents,
        // and the reopened store has a file to read.
        store.SetInt("control", 1);

        Assert.Equal(0, store.GetInt(key));
        Assert.False(store.HasKey(key));
        Assert.Equal(0, Open().GetInt(key));
    }

    [Theory]
    [InlineData("TotalCash", 500)]
    [InlineData("levels0", 1)]
    [InlineData("control", 0)]
    [InlineData("min", int.MinValue)]
    [InlineData("max", int.MaxValue)]
    [InlineData("a \"quoted\" key\n with a line break", -7)]
    public void Values_survive_a_new_store_on_the_same_folder(string key, int value)
    {
        var first = Open();
        // The earlier key shows that a later save keeps the entries already there. In the case
        // that stores 0, GetInt alone could not tell a saved value from a missing one, so HasKey
        // is checked too.
        first.SetInt("other", 3);
        first.SetInt(key, value);

        var second = Open();

        Assert.Equal(value, second.GetInt(key));
        Assert.True(second.HasKey(key));
        Assert.Equal(3, second.GetInt("other"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_last_write_of_a_key_is_the_one_kept()
    {
        var store = Open();
        store.SetInt("TotalCash", 500);
        store.SetInt("TotalCash", 1000);

        Assert.Equal(1000, Open().GetInt("TotalCash"));
        // The folder listing also shows that two saves leave no temporary file behind.
        Assert.Equal(new[] { FilePreferenceStore.FileName }, _folder.FileNames());
    }

    /// <summary>
    /// Each of these spoils the file as a whole, so no value may be taken from it. That holds even
    /// for the last one, where the first object would be readable alone: TotalCash must not come
    /// back as 1.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "empty", Array.Empty<byte>() },
        { "cut off", Encoding.UTF8.GetBytes("{\n  \"TotalCash\": 5") },
        { "not json", Encoding.UTF8.GetBytes("TotalCash=500") },
        { "a list", Encoding.UTF8.GetBytes("[1, 2]") },
        { "binary noise", new byte[] { 0xFF, 0xFE, 0x00, 0x7B, 0x01 } },
        { "invalid UTF-8 in a key", new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}' } },
        { "an escaped lone surrogate in a key", Encoding.UTF8.GetBytes("{\"\\ud800\": 1}") },
        { "a second object after the first", Encoding.UTF8.GetBytes("{\"TotalCash\": 1} {\"TotalCash\": 2}") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_moved_aside_with_one_log_line_and_the_store_starts_empty(string what, byte[] contents)
    {
        File.WriteAllBytes(SavedFile, contents);

        var store = Open();

        Assert.False(store.HasKey("TotalCash"), what);
        Assert.Equal(0, store.GetInt("TotalCash"));
        Assert.Single(_log.Lines);
        Assert.Contains(SavedFile, _log.Lines[0]);
        Assert.NotNull(store.SetAsidePath);
        // Compared byte by byte, since the file set aside has to be the player's own and not a
        // rewritten version.
        Assert.Equal(contents, File.ReadAllBytes(store.SetAsidePath!));
        Assert.False(File.Exists(SavedFile));
    }

    /// <summary>
    /// Each row gives a label, an entry to place inside an otherwise good object, and the key that
    /// the log line has to name.
    /// </summary>
    public static TheoryData<string, string, string> PartlyReadableFiles => new()
    {
        { "a fraction", "\"levels0\": 1.5", "levels0" },
        { "too big for 32 bits", "\"levels0\": 3000000000", "levels0" },
        { "a text value", "\"levels0\": \"1\"", "levels0" },
        { "a list", "\"levels0\": [1]", "levels0" },
        { "true", "\"levels0\": true", "levels0" },
        { "a key twice", "\"control\": 2", "control" },
    };

    [Theory]
    [MemberData(nameof(PartlyReadableFiles))]
    public void A_bad_entry_is_dropped_with_one_log_line_the_rest_is_kept_and_the_original_is_copied_aside(string what, string badEntry, string badKey)
    {
        // The bad entry stands before "levels1", so reading has to go on past it. In the last case
        // the object holds "control": 1 and then "control": 2.
        string text = $"{{\"TotalCash\": 1500, \"control\": 1, {badEntry}, \"levels1\": 1}}";
        File.WriteAllText(SavedFile, text);
        var notices = new PlayerNotices();

        var store = new FilePreferenceStore(_folder.Path, _log, notices: notices);

        // "control" is 1 in all cases, so of two entries with the same key the first one is kept.
        Assert.Equal((1500, 1, 1), (store.GetInt("TotalCash"), store.GetInt("control"), store.GetInt("levels1")));
        Assert.True(store.PartlyRead, what);
        Assert.Single(_log.Lines);
        Assert.Contains($"\"{badKey}\"", _log.Lines[0]);
        Assert.Equal(text, File.ReadAllText(store.SetAsidePath!));
        // The player hears of it once, with the place of the copy.
        Assert.Contains(store.SetAsidePath!, Assert.Single(notices.Posted));
        // The file in place now holds what was read, and reads cleanly.
        var reopened = new FilePreferenceStore(_folder.Path, new DiagnosticLog());
        Assert.Equal((1500, 1, 1), (reopened.GetInt("TotalCash"), reopened.GetInt("control"), reopened.GetInt("levels1")));
        // A dropped "levels0" is gone from the rewritten file, but "control" remains because its
        // first entry was good.
        Assert.Equal(badKey == "control", reopened.HasKey(badKey));
        Assert.Null(reopened.SetAsidePath);
    }

    [Fact]
    public void A_byte_order_mark_before_the_values_is_fine()
    {
        File.WriteAllBytes(SavedFile, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"TotalCash\": 1500}")]);

        var store = Open();

        Assert.Equal(1500, store.GetInt("TotalCash"));
        Assert.Empty(_log.Lines);
        Assert.Null(store.SetAsidePath);
    }

    [Fact]
    public void A_file_that_is_a_link_to_an_endless_device_is_set_aside_unread()
    {
        if (!File.Exists("/dev/zero")) return; // only where such devices exist
        // The device never reports an end, so reading the file to its end would never finish.
        // Getting 500 back at the end shows that the save went to an ordinary file and not through
        // the link.
        File.CreateSymbolicLink(SavedFile, "/dev/zero");

        var store = Open();
        store.SetInt("TotalCash", 500);

        Assert.Single(_log.Lines);
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(500, Open().GetInt("TotalCash"));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_moved_aside_whole_with_one_log_line_and_progress_is_saved_in_its_place()
    {
        Directory.CreateDirectory(SavedFile);
        // A file inside lets the test see that the folder was moved with its contents.
        File.WriteAllText(Path.Combine(SavedFile, "kept.txt"), "the player's");

        var store = Open();
        store.SetInt("TotalCash", 500);

        Assert.Contains("it is a folder, not a file", Assert.Single(_log.Lines));
        Assert.Equal("the player's", File.ReadAllText(Path.Combine(store.SetAsidePath!, "kept.txt")));
        Assert.Equal(500, Open().GetInt("TotalCash"));
    }

    [Fact]
    public async Task A_file_that_is_a_named_pipe_is_set_aside_without_waiting_for_a_writer()
    {
        var mkfifo = System.Diagnostics.Process.Start("mkfifo", [SavedFile]);
        mkfifo.WaitForExit();
        // Without this check a pipe that was never made would look like a missing file, and the
        // test would no longer cover pipes.
        Assert.Equal(0, mkfifo.ExitCode);

        // A read that waits for a writer never returns: the store is opened aside so the test ends either way.
        var opening = Task.Run(() => Open());
        // WhenAny returns the task that ended first. If the delay wins, the comparison is false
        // and the test fails instead of hanging.
        Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(60))) == opening, "the store waited on the pipe");
        var store = await opening;

        Assert.Equal(0, store.GetInt("TotalCash"));
        Assert.Single(_log.Lines);
        Assert.NotNull(store.SetAsidePath);
    }

    [Fact]
    public void A_huge_file_is_set_aside_unread_so_each_save_writes_only_the_game_s_own_values()
    {
        // 50 MB of keys the game never writes, made here and removed with the folder.
        using (var writer = new StreamWriter(SavedFile))
        {
            writer.Write("{\"TotalCash\": 1500");
            // Length counts only what the writer has already passed to the stream, so the file
            // ends a little above 50,000,000 bytes.
            for (int i = 0; writer.BaseStream.Length < 50_000_000; i++) writer.Write($",\n  \"junk{i:D12}\": {i}");
            // The closing brace makes the file valid JSON, which leaves its size as the reason to
            // refuse it.
            writer.Write("}\n");
        }
        long size = new FileInfo(SavedFile).Length;
        var notices = new PlayerNotices();

        var store = new FilePreferenceStore(_folder.Path, _log, notices: notices);
        store.SetInt("levels0", 1);

        Assert.Single(_log.Lines);
        Assert.Equal(size, new FileInfo(store.SetAsidePath!).Length);
        // One entry fits easily below 100 bytes. If the store had taken in the old keys, this save
        // would be about as large as the file set aside.
        Assert.True(new FileInfo(SavedFile).Length < 100, "the file saved holds only the values written this run");
        Assert.Contains(store.SetAsidePath!, Assert.Single(notices.Posted));
    }

    [Theory]
    [InlineData(FileFault.WriteCutOffHalfway, "No space left on device")]
    [InlineData(FileFault.FolderReadOnly, "denied")]
    public void Failed_saves_tell_the_player_once_why_progress_cannot_be_saved_and_log_one_line_until_a_save_succeeds(FileFault fault, string reason)
    {
        var notices = new PlayerNotices();
        var files = new FaultyFileSystem { Fault = fault };
        var store = new FilePreferenceStore(_folder.Path, _log, files, notices);

        // Three saves fail in a row, but the log and the player each get one message.
        store.SetInt("TotalCash", 500);
        store.SetInt("levels0", 1);
        store.SetInt("levels1", 1);

        Assert.Contains(reason, Assert.Single(_log.Errors));
        Assert.Contains(reason, Assert.Single(notices.Posted));

        files.Fault = FileFault.None;
        store.SetInt("levels2", 1);
        files.Fault = fault;
        store.SetInt("levels3", 1);

        // Saving worked again in between: the log says so, and the new failure is a line of its own.
        Assert.Equal(2, _log.Errors.Count);
        Assert.Single(_log.Lines, l => l.StartsWith("info: ", StringComparison.Ordinal) && l.Contains("written again"));
        // The notice is given once for the store's whole life, unlike the error line, which
        // returns when saving fails again after a success.
        Assert.Single(notices.Posted);
    }

    [Fact]
    public void A_file_truncated_by_the_disk_is_moved_aside_and_new_progress_is_saved_beside_it()
    {
        var before = Open();
        before.SetInt("TotalCash", 1500);
        before.SetInt("levels0", 1);
        byte[] whole = File.ReadAllBytes(SavedFile);
        // The cut takes the closing brace away, so the rest is no longer a complete object.
        File.WriteAllBytes(SavedFile, whole[..(whole.Length - 6)]);

        var store = Open();
        store.SetInt("levels1", 1);

        Assert.Single(_log.Lines);
        Assert.Equal(whole[..(whole.Length - 6)], File.ReadAllBytes(store.SetAsidePath!));
        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("levels1"));
        Assert.False(reopened.HasKey("TotalCash"));
        // One file is the copy set aside and the other is the new save; a forgotten temporary file
        // would make three.
        Assert.Equal(2, _folder.FileNames().Length);
    }

    [Fact]
    public void A_second_unreadable_file_does_not_replace_the_first_one_set_aside()
    {
        File.WriteAllText(SavedFile, "first");
        string firstAside = Open().SetAsidePath!;
        File.WriteAllText(SavedFile, "second");
        // Opening the first store moved its file away, so this one has to find a different free
        // name or it would destroy the earlier copy.
        string secondAside = Open().SetAsidePath!;

        Assert.NotEqual(firstAside, secondAside);
        Assert.Equal("first", File.ReadAllText(firstAside));
        Assert.Equal("second", File.ReadAllText(secondAside));
    }

    [Theory]
    [InlineData(FileFault.WriteCutOffHalfway)]
    [InlineData(FileFault.RenameFails)]
    [InlineData(FileFault.FolderReadOnly)]
    public void A_failed_write_leaves_the_old_value_on_disk_and_the_new_one_in_memory(FileFault fault)
    {
        var files = new FaultyFileSystem();
        var store = Open(files);
        // Saved while no fault is armed, so there is a good file on disk for the failing save to
        // endanger.
        store.SetInt("TotalCash", 500);

        files.Fault = fault;
        store.SetInt("TotalCash", 1000);

        Assert.Equal(1000, store.GetInt("TotalCash"));
        Assert.Single(_log.Lines);
        Assert.Contains("TotalCash", _log.Lines[0]);
        // A fresh store on the real disk shows what was saved, apart from what the first store
        // holds in memory.
        Assert.Equal(500, new FilePreferenceStore(_folder.Path, new DiagnosticLog()).GetInt("TotalCash"));
    }

    /// <summary>
    /// Under both faults bytes reach the disk before the failure and Delete still works, so
    /// cleaning up is needed and possible. With FolderReadOnly nothing would be written at all.
    /// </summary>
    [Theory]
    [InlineData(FileFault.WriteCutOffHalfway)]
    [InlineData(FileFault.RenameFails)]
    public void A_failed_write_leaves_no_temporary_file_behind(FileFault fault)
    {
        var files = new FaultyFileSystem();
        var store = Open(files);
        store.SetInt("TotalCash", 500);

        files.Fault = fault;
        store.SetInt("levels3", 1);

        Assert.Equal(new[] { FilePreferenceStore.FileName }, _folder.FileNames());
    }

    [Fact]
    public void The_next_write_that_succeeds_also_saves_the_values_a_failed_write_kept_in_memory()
    {
        var files = new FaultyFileSystem { Fault = FileFault.WriteCutOffHalfway };
        var store = Open(files);
        store.SetInt("levels0", 1);
        files.Fault = FileFault.None;
        // This save has to write all values held in memory, not just the changed key, or "levels0"
        // would be lost on reopening.
        store.SetInt("TotalCash", 500);

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("levels0"));
        Assert.Equal(500, reopened.GetInt("TotalCash"));
    }

    [Fact]
    public void A_left_over_temporary_file_from_a_crash_before_the_rename_is_ignored()
    {
        Open().SetInt("TotalCash", 500);
        // The contents are cut off and carry another amount, so reading this file would show up as
        // a log line or a wrong value.
        File.WriteAllText(SavedFile + ".tmp", "{\"TotalCash\": 9");

        var store = Open();

        Assert.Equal(500, store.GetInt("TotalCash"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_moved_aside_is_never_overwritten()
    {
        File.WriteAllText(SavedFile, "not progress");
        var files = new FaultyFileSystem { Fault = FileFault.FolderReadOnly };

        var store = Open(files);
        // The folder works again from here on, so the store has to remember that the old file
        // could not be moved and keep its values in memory only. It adds no second log line for
        // that.
        files.Fault = FileFault.None;
        store.SetInt("TotalCash", 500);

        Assert.Equal(500, store.GetInt("TotalCash"));
        Assert.Equal("not progress", File.ReadAllText(SavedFile));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_missing_data_folder_is_created_by_the_first_write()
    {
        // Two levels are missing, so the parents have to be created as well.
        string nested = Path.Combine(_folder.Path, "later", "made");
        var store = new FilePreferenceStore(nested, _log);

        store.SetInt("control", 1);

        Assert.Equal(1, new FilePreferenceStore(nested, _log).GetInt("control"));
        Assert.Empty(_log.Lines);
    }
}
