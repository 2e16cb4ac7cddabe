namespace Vorn;

/// <summary>Something that bots can go after. They aim at its object's position.</summary>
public abstract class kv_AITarget : Component
{
    private bool isDeath;

    public virtual Vector3 position => Transform.Position;

    /// <summary>The name of whoever it stands for, which is unique in the match.</summary>
    public new abstract string Name { get; set; }

    public virtual bool IsDeath => isDeath;

    public virtual void OnAttacked(kv_PlayerReferencesCommon attacker) { }

    public abstract Team GetTeam();

    public abstract NetView? GetNetView();

    public void MarkAsDeath() => isDeath = true;
}
