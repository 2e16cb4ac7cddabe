/*
 * Checks how YAML text becomes typed objects and how mistakes in content are reported. The parsing
 * tests bind short inline texts to Item and need no host. The content check runs inside a
 * HeadlessHost, over one asset and two scenes registered just for it, with Door as a component
 * that has a reference left unset. The last test reads a real map before and after reading ahead,
 * and compares the results.
 */
namespace Vorn.Content.Tests;

public sealed class ContentFilesTests
{
    [Fact]
    public void An_entry_inherits_from_another_and_overrides_what_it_names()
    {
        // The second entry merges the anchored first one, so it takes size and color from there,
        // while its own name wins over the merged one.
        const string yaml = """
            - &crate { name: crate, size: [1, 2, 3], color: "#ff0000" }
            - { name: tall, <<: *crate }
            """;

        var tall = ContentFiles.Parse<List<Item>>(yaml, "items.yaml")[1];

        Assert.Equal(("tall", new Vector3(1, 2, 3), Color.Red), (tall.Name, tall.Size, tall.Color));
    }

    /// <summary>
    /// Lines count from one and list indexes from zero: a bad size in the second entry, on the
    /// third line, starts with "items.yaml:3: [1].size". Text that is not valid YAML, such as a
    /// repeated key, or that is empty has no key path to name.
    /// </summary>
    [Theory]
    [InlineData("- name: a\n  colour: red", "items.yaml:2: [0].colour: ")]
    [InlineData("- name: a\n- name: b\n  size: [1, 2]", "items.yaml:3: [1].size: expected 3 numbers")]
    [InlineData("- name: a\n  size: [1, x, 2]", "items.yaml:2: [0].size[1]: ")]
    [InlineData("- name: a\n  blend: 9", "items.yaml:2: [0].blend: '9' is not one of")]
    [InlineData("- name: { a: b }", "items.yaml:1: [0].name: ")]
    [InlineData("- size: [1, 2, 3]", "items.yaml:1: [0]: the key 'Name' is required")]
    [InlineData("- name: a\n  name: b", "items.yaml:2: this is not valid YAML")]
    [InlineData("", "items.yaml:1: expected one")]
    public void A_broken_file_gives_one_error_with_file_line_and_key(string yaml, string start) =>
        Assert.StartsWith(
            start,
            Assert.Throws<ContentException>(() => ContentFiles.Parse<Item[]>(yaml, "items.yaml")).Message
        );

    [Fact]
    public void The_check_names_unset_references_broken_files_and_a_scene_without_its_main_loop()
    {
        using var host = new HeadlessHost();
        Assets.Register("absent", () => ContentFiles.Read<Material>("absent.yaml"));
        Scenes.Register("hall", scene => scene.Add("door").Add(new Door()));
        Scenes.Register("yard", scene => scene.Add("loop").Add(new kv_UpdateManager()));

        // The whole list is compared, order included. The yard has its one update manager and so
        // adds no line, and neither does the door's Handle, which is declared nullable.
        Assert.Equal(
            [
                "content/absent.yaml:1: the file is missing",
                "Door on door: Hinge is not set",
                "hall plays with 0 update managers, not one",
            ],
            ContentCheck.Run(host)
        );
    }

    [Fact]
    public void A_file_parsed_ahead_binds_as_one_read_alone_and_each_read_gets_its_own_objects()
    {
        const string Path = "maps/village.yaml";
        var alone = ContentFiles.Read<MapDefinition>(Path);

        // The lone read has to come before this call, or there would be nothing read alone to
        // compare with.
        ContentFiles.ReadAhead();
        var (first, second) = (ContentFiles.Read<MapDefinition>(Path), ContentFiles.Read<MapDefinition>(Path));

        foreach (var read in (MapDefinition[])[first, second])
        {
            Assert.Equal((alone.Size, alone.Sky.SunAngles), (read.Size, read.Sky.SunAngles));
            Assert.Equal(alone.Pieces.Select(piece => piece.GetType()), read.Pieces.Select(piece => piece.GetType()));
        }
        // Equal content is not enough: a list or piece shared between two reads would let a change
        // to one map show in the other.
        Assert.NotSame(first.Pieces, second.Pieces);
        Assert.NotSame(first.Pieces[0], second.Pieces[0]);
    }

    public sealed class Item
    {
        public required string Name;
        public Vector3 Size;
        public Color Color;
        public BlendMode Blend;
    }

    public sealed class Door : Component
    {
        public Transform Hinge = null!;
        public Transform? Handle;
    }
}
