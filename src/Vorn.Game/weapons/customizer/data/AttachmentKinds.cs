/*
 * Lets callers reach the four lists by kv_AttachType as well as by field.
 */
namespace Vorn.Addon.Customizer;

/// <summary>One list for each kind of attachment.</summary>
public abstract class AttachmentKinds<T>
{
    public List<T> Suppressers = [];
    public List<T> Sights = [];
    public List<T> Foregrips = [];
    public List<T> Magazines = [];

    /// <summary>
    /// Hands out the list itself, so adding to the result changes the field; a kind with no list
    /// throws.
    /// </summary>
    public List<T> this[kv_AttachType kind] =>
        kind switch
        {
            kv_AttachType.Suppressers => Suppressers,
            kv_AttachType.Sights => Sights,
            kv_AttachType.Foregrips => Foregrips,
            kv_AttachType.Magazine => Magazines,
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
}
