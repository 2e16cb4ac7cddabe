/*
 * Checks a handful of independent helpers: word filtering, size, clock and angle arithmetic, a
 * pooled list, animation markers and the item catalogue. Each test stands alone, and InstalledGame
 * supplies the host and the game data where they are needed.
 */
using Vorn.Content;

namespace Vorn.Game.Tests;

public sealed class UtilityTests : InstalledGame
{
    [Theory]
    [InlineData("a Cock in the cockpit", "a **** in the cockpit")]
    [InlineData("cock,cockpit", "****,cockpit")]
    [InlineData("cockpit", "cockpit")]
    public void Only_whole_bad_words_are_starred(string text, string shown)
    {
        // The result tells whether anything was starred, which is so just when the shown text
        // differs.
        Assert.Equal(shown != text, kv_StringUtility.ContainsProfanity(text, out var filtered));
        Assert.Equal(shown, filtered);
    }

    /// <summary>
    /// A unit holds 1024 of the one below, but the switch comes earlier: 999 stays in bytes, while
    /// 1023 is 0.999 of a kilobyte and rounds to 1.00 KB.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "0.00 bytes")]
    [InlineData(999, 0, "999 bytes")]
    [InlineData(1536, 2, "1.50 KB")]
    [InlineData(1023, 2, "1.00 KB")]
    [InlineData(5L << 30, 1, "5.0 GB")]
    [InlineData(-1536, 2, "-1.5 KB")]
    public void Byte_counts_read_in_the_largest_unit_below_a_thousand(long bytes, int decimals, string shown) =>
        Assert.Equal(shown, kv_NetworkStats.SizeSuffix(bytes, decimals));

    [Fact]
    public void Clock_texts_carry_and_angles_wrap_both_ways()
    {
        // The 59.6 seconds round up to 60 and carry into the minutes, giving 01:00 and not 00:60.
        Assert.Equal(
            ["01:00", "02:05"],
            [kv_StringUtility.GetTimeFormat(0, 59.6f), kv_StringUtility.GetTimeFormat(125)]
        );
        // Wrapping adds or takes a full turn: 270 - 360 = -90 and -270 + 360 = 90. From 350 to 10
        // the short way is 20, across zero.
        Assert.Equal(
            [-90f, 90, 20],
            [kv_MathUtility.WrapAngle(270), kv_MathUtility.WrapAngle(-270), kv_MathUtility.DeltaAngle(350, 10)]
        );
        Assert.Equal(-90, kv_MathUtility.LookAtAngle(Vector3.Zero, Vector3.Forward, Vector3.Left), 0.01f);
    }

    [Fact]
    public void A_pooled_list_goes_round_and_works_again_after_clearing()
    {
        var panel = new SceneObject("Canvas").AddCanvas().AddBox("Panel");
        var list = new UIListHandler
        {
            PoolCount = 3,
            Panel = panel,
            Template = panel.AddBox("Row").SceneObject,
        };
        var rows = Enumerable.Range(0, 4).Select(_ => list.Instantiate()).ToList();
        Assert.Equal(3, rows.Distinct().Count());
        // With a pool of three, the fourth request hands out the first row again.
        Assert.Same(rows[0], rows[3]);

        list.Clear();
        Host.Step();

        // The old rows are gone after clearing, so the list has to make new ones from its
        // template.
        Assert.True(list.Instantiate().IsActiveInScene);
        Assert.DoesNotContain(rows, row => row.Exists());
    }

    [Fact]
    public void An_animation_marker_with_an_unknown_id_or_no_owner_does_nothing()
    {
        var invoker = new SceneObject("Hands").Add(
            new kv_EventInvoker
            {
                vectors = [Vector3.UnitX],
                audioClips = [new SoundClip("Click", 0.1f, _ => new float[10])],
                shakeMotions = [new()],
            }
        );

        // Each list holds one entry, so -1 and 1 miss it on either side. Id 0 is valid, but the
        // camera and shake calls then find no owner.
        foreach (var id in new[] { -1, 1, 0 })
        {
            invoker.InvokeEvent(id);
            invoker.SetCameraRotation(id);
            invoker.PlayerMotionShake(id);
            invoker.PlayAudio(id);
        }
        Host.Step();

        Assert.Equal(["Click"], Host.Sounds.Select(sound => sound.Clip.Name));
    }

    [Fact]
    public void The_catalogue_holds_every_weapon_whether_or_not_its_collectors_are_cached()
    {
        // ToList takes the names now. A lazy query would run only after the caching and so compare
        // the cached result with itself.
        var searched = kv_Vorn.GameData.GetAllGameItems().Select(item => item.Name).ToList();
        kv_Vorn.GameData.CacheGameItemCollectors();

        Assert.Contains(kv_Vorn.AllWeapons[3].Name, searched);
        Assert.Equal(searched, kv_Vorn.GameData.GetAllGameItems().Select(item => item.Name));
    }
}
