/*
 * Describes the skull icon and the pool entry that supplies it.
 */
namespace Vorn.Content;

/// <summary>The skull that marks for a few seconds where a team mate fell.</summary>
public static class DeathMark
{
    /// <summary>
    /// Names both the template and its pool entry, so the two stay equal.
    /// </summary>
    private const string Key = "deathicon";

    /// <summary>
    /// Each read builds a new template, so read it once and keep the result.
    /// </summary>
    public static TemplateData Pool => new(Key, Build(), 8, InstanceMethod.OnCall);

    private static SceneObject Build() =>
        SceneObject
            .NewTemplate(Key)
            .Add(
                new kv_ClampIcon
                {
                    Icon = Icons.Skull.Texture,
                    isPooled = true,
                    timeToLive = 5,
                    size = 20,
                    clampBorder = 20,
                    Offset = Vector3.Up,
                    m_Color = Theme.Text.WithAlpha(0.8f),
                    fadesNearMiddle = true,
                }
            )
            .SceneObject;
}
