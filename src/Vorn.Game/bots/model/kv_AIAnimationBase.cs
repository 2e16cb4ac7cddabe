namespace Vorn;

/// <summary>Moves a bot's model, as the rest of the bot knows it.</summary>
public abstract class kv_AIAnimationBase : kv_Behaviour
{
    private Animator? animator;

    public Animator? BotAnimator => animator ??= Get<Animator>();

    public abstract void Ragdolled(DamageData damageData);

    public abstract void OnGetHit();

    public virtual Transform? GetHumanBone(HumanBone bone) => BotAnimator?.GetBone(bone);
}
