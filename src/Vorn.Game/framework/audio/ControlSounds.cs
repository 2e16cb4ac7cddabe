/*
 * While enabled, listens to the hover and press events that Control raises for all controls, so
 * one instance serves them all and a second enabled one would double each sound.
 */
namespace Vorn;

/// <summary>Lets every control answer a pointer with a sound.</summary>
public sealed class ControlSounds : Component
{
    public SoundSource Source;
    public SoundClip Hover;
    public SoundClip Press;

    protected override void OnEnabled()
    {
        Control.AnyHovered += PlayHover;
        Control.AnyPressed += PlayPress;
    }

    protected override void OnDisabled()
    {
        Control.AnyHovered -= PlayHover;
        Control.AnyPressed -= PlayPress;
    }

    private void PlayHover() => Source.PlayOneShot(Hover);

    private void PlayPress() => Source.PlayOneShot(Press);
}
