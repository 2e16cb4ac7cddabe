/*
 * Checks how the preferences store is read at start, saved at shutdown or on request, and
 * protected against bad content. Each test works in its own temporary folder, often writing a file
 * by hand before a host opens it. Preferences are reached through static calls, so they belong to
 * whichever host is running, and disposing that host saves what has changed. The tests then look
 * at the values, the host's complaints and the files left behind.
 */
namespace Vorn.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    private string StoreFile => Path.Combine(folder.FullName, "preferences.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Values_survive_a_restart_with_their_types_and_an_unchanged_store_is_not_written()
    {
        using (new HeadlessHost(preferencesFile: StoreFile))
        {
            Preferences.SetString("name", "Åsa");
            Preferences.SetFloat("volume", 0.5f);
        }

        using (new HeadlessHost(preferencesFile: StoreFile))
        {
            Assert.Equal(("Åsa", 0.5f), (Preferences.GetString("name"), Preferences.GetFloat("volume")));
            // Integers and floats are stored apart, so asking for a float's key as an integer
            // gives the fallback.
            Assert.Equal(7, Preferences.GetInt("volume", 7));
            // Setting the value it already has doesn't count as a change. With the file deleted
            // first, any save on dispose would show up as a new file.
            File.Delete(StoreFile);
            Preferences.SetString("name", "Åsa");
        }
        Assert.Empty(folder.GetFiles());
    }

    [Fact]
    public void A_save_that_cannot_finish_leaves_the_old_file_whole()
    {
        const string old = """{"Integers":{"kills":3}}""";
        File.WriteAllText(StoreFile, old);
        // A save first writes to this temporary name, which holds the process id. A folder of the
        // same name makes that write fail before the real file is touched.
        Directory.CreateDirectory($"{StoreFile}.{Environment.ProcessId}.tmp");
        using var host = new HeadlessHost(preferencesFile: StoreFile);

        Preferences.SetInt("kills", 4);
        Preferences.Save();

        Assert.Equal(old, File.ReadAllText(StoreFile));
        Assert.Contains("could not be saved", Assert.Single(host.Complaints));
    }

    /// <summary>
    /// Four values don't fit their section: the number 7 as a text, "x" and 2.5 as integers, and
    /// "NaN" as a float. Each falls back to its default, while their neighbours are kept and the
    /// file isn't treated as damaged.
    /// </summary>
    [Fact]
    public void A_value_of_another_type_costs_only_itself()
    {
        File.WriteAllText(
            StoreFile,
            """{"Texts":{"name":"Åsa","bad":7},"Integers":{"kills":3,"deaths":"x","score":2.5},"Floats":{"volume":"NaN"}}"""
        );

        using var host = new HeadlessHost(preferencesFile: StoreFile);

        Assert.Equal(
            ("Åsa", 3, -1, -1, "gone"),
            (
                Preferences.GetString("name"),
                Preferences.GetInt("kills"),
                Preferences.GetInt("deaths", -1),
                Preferences.GetInt("score", -1),
                Preferences.GetString("bad", "gone")
            )
        );
        Assert.Equal(-1, Preferences.GetFloat("volume", -1));
        Assert.Contains("4 stored preferences", Assert.Single(host.Complaints));
        Assert.Empty(folder.GetFiles("*.damaged-*"));
    }

    /// <summary>
    /// 1e40 is valid JSON but beyond the range of a float, about 3.4e38, so it is refused like the
    /// named values. A number just inside the range is kept.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"", -1)]
    [InlineData("\"Infinity\"", -1)]
    [InlineData("\"-Infinity\"", -1)]
    [InlineData("1e40", -1)]
    [InlineData("-1e40", -1)]
    [InlineData("3.4e38", 3.4e38f)]
    [InlineData("0.25", 0.25f)]
    public void A_float_that_is_not_finite_costs_only_itself(string stored, float read)
    {
        File.WriteAllText(StoreFile, $$$"""{"Floats":{"volume":{{{stored}}},"sensitivity":2}}""");

        using var host = new HeadlessHost(preferencesFile: StoreFile);

        Assert.Equal((read, 2f), (Preferences.GetFloat("volume", -1), Preferences.GetFloat("sensitivity")));
        // The fallback is -1 and the accepted rows are positive, so a negative result marks a
        // refused value, which has to be reported exactly once.
        Assert.Equal(read < 0 ? 1 : 0, host.Complaints.Count(line => line.Contains("1 stored preferences")));
        Assert.Empty(folder.GetFiles("*.damaged-*"));
    }

    [Fact]
    public void A_file_that_a_hand_edit_began_with_a_byte_order_mark_is_read()
    {
        // Passing true makes the encoding write the byte order mark in front of the text.
        File.WriteAllText(StoreFile, """{"Integers":{"kills":3}}""", new System.Text.UTF8Encoding(true));

        using var host = new HeadlessHost(preferencesFile: StoreFile);

        Assert.Equal(3, Preferences.GetInt("kills"));
        Assert.Empty(host.Complaints);
        Assert.Empty(folder.GetFiles("*.damaged-*"));
    }

    [Fact]
    public void What_saves_cut_short_left_is_removed_at_start_but_not_what_a_running_copy_writes()
    {
        // Stands for a process that has ended: the test counts on no running process having so
        // high an id.
        const int gone = int.MaxValue - 7;
        // A file with this process's own id also counts as left over, because the store is only
        // starting and can't be writing yet.
        string[] leftovers = [$"{StoreFile}.{gone}.tmp", $"{StoreFile}.{Environment.ProcessId}.tmp"];
        // The test counts on process 1 running, so its file may still be in use and must stay. The
        // next file stays because its name doesn't begin with the store's.
        var running = $"{StoreFile}.1.tmp";
        var other = Path.Combine(folder.FullName, "notes.1234.tmp");
        foreach (var path in leftovers.Append(running).Append(other))
            File.WriteAllText(path, "{");
        File.WriteAllText(StoreFile, """{"Integers":{"kills":3}}""");

        using var host = new HeadlessHost(preferencesFile: StoreFile);

        Assert.Equal(3, Preferences.GetInt("kills"));
        Assert.All(leftovers, path => Assert.False(File.Exists(path), path));
        Assert.True(File.Exists(running) && File.Exists(other));
        Assert.Empty(host.Complaints);
    }

    /// <summary>
    /// The rows are an empty file, a bare null, text cut off halfway and a section that is null.
    /// Unlike a single bad value, each makes the whole file unusable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Integers":{"kills":3""")]
    [InlineData("""{"Integers":null}""")]
    public void A_damaged_file_is_set_aside_and_the_game_starts_with_defaults(string damaged)
    {
        File.WriteAllText(StoreFile, damaged);

        using (new HeadlessHost(preferencesFile: StoreFile))
        {
            Assert.Equal(0, Preferences.GetInt("kills"));
            Preferences.SetInt("kills", 1);
        }

        // Checked after the host has closed and saved the new value, so this also shows that the
        // save leaves the file set aside untouched.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(folder.GetFiles("*.damaged-*")).FullName));
    }
}
