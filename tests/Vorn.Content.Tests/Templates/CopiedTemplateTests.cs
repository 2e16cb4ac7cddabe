namespace Vorn.Content.Tests;

/// <summary>
/// Every template that the game copies, held against its copy before the copy wakes: a field that the copier drops
/// fails here, rather than in a picture of the match.
/// </summary>
public sealed class CopiedTemplateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public CopiedTemplateTests() => GameContent.Install();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_template_and_every_weapon_of_the_arsenal_is_copied_member_by_member()
    {
        // The first-person guns are made on first use; this makes them all.
        var guns = Enumerable.Range(0, Arsenal.Count).Select(Arsenal.Gun).ToList();
        _ = Arsenal.Container;
        var templates = Assets
            .Names.ToArray()
            .Select(Assets.Load<SceneObject>)
            .OfType<SceneObject>()
            .Concat(guns.Select(gun => gun.SceneObject))
            .Distinct()
            .ToList();

        List<string> differences = [];
        foreach (var template in templates)
        {
            var copy = template.Copy(prepare: copy => differences.AddRange(Likeness.Between(template, copy)));
            copy.Destroy();
        }

        Assert.True(templates.Count > Arsenal.Count, $"Only {templates.Count} templates.");
        Assert.True(
            differences.Count == 0,
            $"{differences.Count} differences, the first:\n{string.Join('\n', differences.Take(40))}"
        );
    }
}
