namespace Vorn;

/// <summary>Small operations on the engine's and the network's types.</summary>
public static partial class kv_Extensions
{
    /// <summary>Unlike a timed call, this is dropped when the component's object is deactivated.</summary>
    public static void InvokeAfter(this Component component, float seconds, Action callback)
    {
        component.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            callback();
        }
    }

    public static bool isLocalPlayerCollider(this Collider collider) =>
        collider.SceneObject.Tag == kv_Vorn.LOCAL_PLAYER_TAG;

    public static bool IsVornPlayer(this Collider collider) => kv_Vorn.TagsAndLayer.IsPlayerCollider(collider);

    /// <summary>Where a translation would be looked up. The game speaks one language, so the text stays as it is.</summary>
    public static string Localized(this string text, int id, bool plural = false) => text;

    /// <inheritdoc cref="Localized(string, int, bool)"/>
    public static string Localized(this string text, string key = "", bool plural = false) => text;

    /// <summary>Makes an object beside <paramref name="t"/>.</summary>
    /// <param name="keepPosition">The new object takes over the local pose.</param>
    public static Transform CreateParent(
        this Transform t,
        string name,
        bool moveToNewParent = true,
        bool keepPosition = true
    )
    {
        var parent = (t.Parent?.SceneObject.AddChild(name) ?? new SceneObject(name)).Transform;
        if (keepPosition)
            parent.SetLocalPose(t.LocalPosition, t.LocalRotation);
        if (!moveToNewParent)
            return parent;

        t.SetParent(parent, keepWorldPose: false);
        if (keepPosition)
            t.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        return parent;
    }

    public static void AssignMixerGroup(this SoundSource source, string mixerName)
    {
        if (kv_GlobalReferences.I.VornAudioMixer is not { } mixer)
            return;

        if (mixer.FindGroup(mixerName) is { } group)
            source.Group = group;
        else
            Log.Warning($"The mixer '{mixerName}' was not found in the Audio Mixer");
    }

    /// <summary>Keeps a repeated sound from seeming mechanical.</summary>
    public static void RandomizeAudioOutput(this SoundSource source) =>
        (source.Pitch, source.Spread) = (Rng.Range(0.92f, 1.1f), Rng.Range(0.98f, 1.25f));

    public static bool IsWithinRange(this Vector2 range, float value) => range.X <= value && value <= range.Y;

    public static bool IsPlaying(this Animator animator) =>
        animator.CurrentState().Progress <= 1 || animator.IsInTransition();

    public static bool IsEnumFlagPresent<T>(this T value, T flag)
        where T : struct, Enum => value.HasFlag(flag);

    public static bool IsByteEnumFlagPresent<T>(this T value, T flag)
        where T : struct, Enum => value.HasFlag(flag);

    public static Color InvertColor(this Color color) => new(1 - color.R, 1 - color.G, 1 - color.B, color.A);

    /// <summary>Gives an image the largest size at which its texture fits its parent, and answers that size.</summary>
    /// <param name="padding">The share of the parent that stays free.</param>
    public static Vector2 SizeToParent(this Image image, float padding = 0)
    {
        if (image.Texture is not { } texture || image.Transform.Parent?.Get<UiRect>() is not { } parent)
            return image.Rect.SizeDelta = Vector2.Zero;

        var room = parent.Size * (1 - padding);
        if (MathF.Round(image.Transform.Angles.Z) % 180 == 90)
            room = new(room.Y, room.X);
        var shape = new Vector2(texture.Width, texture.Height);
        var size = shape * MathF.Min(room.X / shape.X, room.Y / shape.Y);
        image.Rect.SizeDelta += size - image.Rect.Size;
        return size;
    }

    public static string[] AsStringArray(this IEnumerable<int> values, string suffix = "") =>
        [.. values.Select(value => $"{value}{suffix}")];
}
