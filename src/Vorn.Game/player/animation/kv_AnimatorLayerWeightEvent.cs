/*
 * On entering its state it fades the chosen layer to one weight, and on leaving it fades back to
 * the other.
 */
namespace Vorn;

/// <summary>Fades another layer for as long as its state plays.</summary>
public sealed class kv_AnimatorLayerWeightEvent : StateBehaviour
{
    private const float BlendSeconds = 1 / 3f;

    public int LayerIndex;
    public float onEnterWeight;
    public float onExitWeight = 1;

    public override void OnEnter(Animator animator, StateInfo state) => Blend(animator, onExitWeight, onEnterWeight);

    public override void OnExit(Animator animator, StateInfo state) => Blend(animator, onEnterWeight, onExitWeight);

    private void Blend(Animator animator, float from, float to)
    {
        // Sets the start weight outright, so leaving before the first fade has ended jumps to
        // onEnterWeight first.
        animator.SetLayerWeight(LayerIndex, from);
        animator.FadeLayerWeight(LayerIndex, to, BlendSeconds);
    }
}
