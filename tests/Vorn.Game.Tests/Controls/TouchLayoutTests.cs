/*
 * Damages a stored touch layout in one way per case and checks which controls are still read.
 * Damage to one control drops that control alone, while text that cannot be parsed gives an empty
 * layout instead of an exception.
 */
using System.Text.Json.Nodes;

namespace Vorn.Game.Tests;

public sealed class TouchLayoutTests
{
    private static readonly LayoutSetupData Arranged = new()
    {
        Layouts =
        [
            new() { Key = "Jump", Data = Rect(new(-100, 150), 0.5f) },
            new() { Key = "Fire", Data = Rect(new(-160, 130), 1) },
        ],
    };

    [Theory]
    [InlineData("", "Jump,Fire")]
    [InlineData("SizeDelta", "Fire")]
    [InlineData("Opacity", "Fire")]
    [InlineData("Scale", "Fire")]
    [InlineData("Text", "")]
    [InlineData("Cut", "")]
    public void A_damaged_stored_control_keeps_its_design_place_and_the_others_keep_theirs(string damage, string kept)
    {
        var text = StoredJson.Write(Arranged);
        var tree = JsonNode.Parse(text)!;
        // The writer may use either casing for its names, so both paths are tried.
        var jump = tree["layouts"]?[0]?["data"] ?? tree["Layouts"]![0]!["Data"]!;
        // The first three kinds of damage touch only Jump, so Fire must survive them. "Cut" keeps
        // the first half of the text, which is no longer complete JSON.
        text = damage switch
        {
            "SizeDelta" => Replace(jump, "sizedelta", "SizeDelta", new JsonObject { ["x"] = -5, ["y"] = 10 }),
            "Opacity" => Replace(jump, "opacity", "Opacity", JsonValue.Create(0)),
            "Scale" => Replace(jump, "scale", "Scale", JsonValue.Create("big")),
            "Text" => "not a layout",
            "Cut" => text[..(text.Length / 2)],
            _ => text,
        };

        var read = LayoutSetupData.LoadSetupFromJson(text);

        Assert.Equal(kept, string.Join(",", read.Layouts.Select(entry => entry.Key)));
        // GetDataFor gives null for a control that was dropped, so the values are compared only
        // where Jump was kept.
        if (read.GetDataFor("Jump") is { } restored)
            Assert.Equal((new Vector2(-100, 150), 0.5f), (restored.Data.AnchorPosition, restored.Data.Opacity));
        Assert.Null(read.GetDataFor("Gone"));

        string Replace(JsonNode record, string lower, string upper, JsonNode value)
        {
            var fields = record.AsObject();
            // Writing under the other casing would add a second field and leave the good value in
            // place.
            fields[fields.ContainsKey(lower) ? lower : upper] = value;
            return tree.ToJsonString();
        }
    }

    /// <summary>
    /// Position and opacity are the only values that differ between the two controls.
    /// </summary>
    private static LayoutRectData Rect(Vector2 place, float opacity) =>
        new()
        {
            AnchorPosition = place,
            SizeDelta = new(76, 76),
            AnchorMin = Vector2.One,
            AnchorMax = Vector2.One,
            Pivot = new(0.5f),
            Opacity = opacity,
        };
}
