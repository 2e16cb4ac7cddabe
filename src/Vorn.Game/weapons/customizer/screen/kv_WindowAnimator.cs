namespace Vorn.Addon.Customizer;

/// <summary>Slides a window in and out through a flag of its animator.</summary>
public sealed class kv_WindowAnimator : Component
{
    public Animator Anim;
    public string Parameter = "";
    public bool Showing = true;

    public void Do() => Anim.SetBool(Parameter, Showing = !Showing);
}
