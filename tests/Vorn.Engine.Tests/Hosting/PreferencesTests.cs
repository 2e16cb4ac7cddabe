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
            Assert.Equal(7, Preferences.GetInt("volume", 7));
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
        Directory.CreateDirectory($"{StoreFile}.{Environment.ProcessId}.tmp");
        using var host = new HeadlessHost(preferencesFile: StoreFile);

        Preferences.SetInt("kills", 4);
        Preferences.Save();

        Assert.Equal(old, File.ReadAllText(StoreFile));
        Assert.Contains("could not be saved", Assert.Single(host.Complaints));
    }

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
        Assert.True(float.IsNaN(Preferences.GetFloat("volume")));
        Assert.Contains("3 stored preferences", Assert.Single(host.Complaints));
        Assert.Empty(folder.GetFiles("*.damaged-*"));
    }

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

        Assert.Equal(damaged, File.ReadAllText(Assert.Single(folder.GetFiles("*.damaged-*")).FullName));
    }
}
