/*
 * Builds the two animator graphs, one for players and one for bots, out of the clips of BodyClips
 * and Carry. Each graph stacks a layer for legs and trunk, one for the arms and an additive one
 * for flinches, in that order. Parameters set from outside drive the transitions, while states
 * that no transition leads into, such as the shots, have to be started from outside by name. Names
 * of states and parameters are therefore a contract with the code that plays them. AddHold,
 * AddTurn, AddFlinches and ByWeapon serve both graphs.
 */
using static Vorn.kv_AnimatorIKBlendEvent;

namespace Vorn.Content;

/// <summary>The state machines of players' and bots' bodies: legs and trunk, the arms over them, and flinches over both.</summary>
public static class SoldierAnimators
{
    private const float Fade = 0.15f;
    private const float QuickFade = 0.08f;
    /// <summary>
    /// A value for the GunType parameter that selects the empty clip in ByWeapon.
    /// </summary>
    private const int WeaponsBlocked = -1;

    /// <summary>Degrees of recent turning at which a standing bot shuffles its feet.</summary>
    private const float BotTurn = 6;

    private const AffectParts BothArms = AffectParts.LeftArm | AffectParts.RightArm;
    private const AffectParts BothLegs = AffectParts.LeftLeg | AffectParts.RightLeg;

    /// <summary>
    /// Built on first use and then shared by every figure that asks for it.
    /// </summary>
    public static AnimatorGraph Player => field ??= BuildPlayer();

    public static AnimatorGraph Bot => field ??= BuildBot();

    private static AnimatorGraph BuildPlayer()
    {
        var graph = NewGraph("Player")
            .Integer(BodyNames.BodyState)
            .Integer(BodyNames.HitType)
            .Bool(BodyNames.Flashed)
            .Trigger(BodyNames.Hit)
            .Trigger(BodyNames.TurnLeft)
            .Trigger(BodyNames.TurnRight);
        AddPlayerLegs(graph.AddLayer(new() { AdjustsPose = true }));
        AddPlayerArms(graph.AddLayer(new() { AdjustsPose = true }));

        var (flinches, left, right) = AddFlinches(graph);
        // Both conditions must hold: the trigger says that a hit came, and the hit type picks the
        // side, 0 for the right and 1 for the left.
        flinches.FromAnyTo(right, 0).When(BodyNames.Hit).When(BodyNames.HitType, 0);
        flinches.FromAnyTo(left, 0).When(BodyNames.Hit).When(BodyNames.HitType, 1);
        return graph;
    }

    private static AnimatorGraph BuildBot()
    {
        var graph = NewGraph("Bot").Float("Turn").Bool("Crouch");

        var legs = graph.AddLayer();
        var (move, crouch) = (legs.Add("Move", BodyClips.Move), legs.Add("Crouch", BodyClips.Crouch));
        legs.FromAnyTo(crouch, 2 * Fade).When("Crouch");
        crouch.To(move, 2 * Fade).When("Crouch", false);
        // Only the Move state leads to a turn, so a crouching bot does not shuffle. A Turn of 4
        // does nothing, 7 steps to the right and -7 to the left.
        move.To(AddTurn(legs, move, BodyNames.TurnLeft, -1), QuickFade).WhenBelow("Turn", -BotTurn);
        move.To(AddTurn(legs, move, BodyNames.TurnRight, 1), QuickFade).WhenAbove("Turn", BotTurn);

        var arms = graph.AddLayer(new() { AdjustsPose = true });
        var hold = AddHold(arms);
        // The state names are made from the enum's names, so renaming a GunType member renames its
        // state, as in FirePistol. Throws and stabs swing the arms widely, so they release both
        // from inverse kinematics.
        foreach (var type in Enum.GetValues<GunType>().Where(type => type != GunType.None))
        {
            var shot = arms.Add($"Fire{type}", ShotOf(type)).Then(hold, QuickFade);
            if (type is GunType.Grenade or GunType.Melee)
                shot.With(Releasing(BothArms));
        }
        AddFlinches(graph);
        return graph;
    }

    /// <summary>
    /// The parameters that both graphs share. The defaults matter until something sets them: a
    /// reload speed of 1 plays the clip at its own pace, and starting grounded keeps a new player
    /// out of the Air state.
    /// </summary>
    private static AnimatorGraph NewGraph(string name) =>
        new AnimatorGraph(name)
            .Float(BodyNames.Vertical)
            .Float(BodyNames.Horizontal)
            .Float(BodyNames.Speed)
            .Float(BodyNames.ReloadSpeed, 1)
            .Bool(BodyNames.IsGround, true)
            .Integer(BodyNames.UpperState)
            .Integer(BodyNames.GunType, (int)GunType.Machinegun);

    private static void AddPlayerLegs(GraphLayer layer)
    {
        var move = layer.Add("Move", BodyClips.Move);
        var air = layer.Add("Air", BodyClips.Air);
        air.To(move, QuickFade).When(BodyNames.IsGround);
        // Runs on into Air when the clip ends, or straight to Move if the player lands first.
        layer.Add("Double Jump", BodyClips.DoubleJump).Then(air, Fade).To(move, QuickFade).When(BodyNames.IsGround);

        During(PlayerState.Crouching, layer.Add("Crouch", BodyClips.Crouch));
        // The clip stretches the legs out ahead, which foot placement would otherwise pull back to
        // the ground.
        During(PlayerState.Sliding, layer.Add("Slide", BodyClips.Slide).With(Releasing(BothLegs)));
        During(PlayerState.Gliding, layer.Add("gliding-1", BodyClips.Glide));

        // A flinch would tear the hands off the rungs.
        var climb = layer.Add("Climb", BodyClips.Climb);
        // The index must go on matching the place of the flinch layer, which is added after the
        // legs and arms.
        During(PlayerState.Climbing, climb.With(new kv_AnimatorLayerWeightEvent { LayerIndex = BodyNames.HitLayer }));

        move.To(air, Fade).When(BodyNames.IsGround, false);
        move.To(AddTurn(layer, move, BodyNames.TurnLeft, -1), QuickFade).When(BodyNames.TurnLeft);
        move.To(AddTurn(layer, move, BodyNames.TurnRight, 1), QuickFade).When(BodyNames.TurnRight);

        // Ties a state to one value of BodyState: it is entered from anywhere when the value comes
        // up, and left for Move on any other value. Leaving a crouch in mid-air thus passes
        // through Move before Air.
        void During(PlayerState bodyState, GraphState state)
        {
            layer.FromAnyTo(state, Fade).When(BodyNames.BodyState, (int)bodyState);
            state.To(move, Fade).Unless(BodyNames.BodyState, (int)bodyState);
        }
    }

    /// <summary>
    /// The turn ends by itself after its clip, or sooner once the soldier walks, so that the feet
    /// do not go on stepping on the spot. The legs are released because the clip lifts each foot in
    /// turn.
    /// </summary>
    private static GraphState AddTurn(GraphLayer layer, GraphState move, string name, int side)
    {
        const float Walking = 0.5f;
        var turn = layer.Add(name, BodyClips.Turn(side)).Then(move, QuickFade).With(Releasing(BothLegs));
        turn.To(move, QuickFade).WhenAbove(BodyNames.Speed, Walking);
        return turn;
    }

    private static void AddPlayerArms(GraphLayer layer)
    {
        var hold = AddHold(layer);
        // Running is reached only from Hold, so a shot or a blow plays out before the arms drop
        // into the run.
        var run = layer.Add("Run", ByWeapon(carry => carry.Run()));
        hold.To(run, Fade).When(BodyNames.UpperState, (int)PlayerFPState.Running);
        run.To(hold, Fade).Unless(BodyNames.UpperState, (int)PlayerFPState.Running);

        var dazzled = layer.Add("Flashed", Carry.Rifle.Dazzled()).With(Releasing(BothArms));
        hold.To(dazzled, Fade).When(BodyNames.Flashed);
        dazzled.To(hold, 2 * Fade).When(BodyNames.Flashed, false);

        // A state without a motion, for when the hands hold no weapon. It gives way to Hold only
        // when the body is neither dropping nor gliding.
        layer
            .Add("EmptyUpper")
            .To(hold, Fade)
            .Unless(BodyNames.BodyState, (int)PlayerState.Dropping)
            .Unless(BodyNames.BodyState, (int)PlayerState.Gliding);

        Once("Equip", ByWeapon(carry => carry.Equip()));
        Once("RifleFire", ShotOf(GunType.Machinegun));
        Once("PistolFire", ShotOf(GunType.Pistol));
        Once("ShotgunFire", ShotOf(GunType.Shotgun));
        Once("LauncherFire", ShotOf(GunType.Launcher));
        Once("FireKnife", ShotOf(GunType.Melee)).With(Releasing(BothArms));
        Once("QuickFireKnife", ShotOf(GunType.Melee)).With(Releasing(BothArms));
        Once("QuickFireGrenade", ShotOf(GunType.Grenade)).With(Releasing(BothArms));
        // A blow with the gun releases just the right arm, so the left hand stays under inverse
        // kinematics.
        Once("RifleMeleeAttack", Carry.Rifle.Strike()).With(Releasing(AffectParts.RightArm));
        Once("ShotgunMeleeAttack", Carry.Rifle.Strike()).With(Releasing(AffectParts.RightArm));
        Once("PistolMeleeAttack", Carry.Pistol.Strike()).With(Releasing(AffectParts.RightArm));

        // Plays a motion through once and returns to Hold. No transition leads in, so the name is
        // the only way to reach the state.
        GraphState Once(string name, Motion motion) => layer.Add(name, motion).Then(hold, QuickFade);
    }

    private static GraphState AddHold(GraphLayer layer)
    {
        var hold = layer.Add("Hold", ByWeapon(carry => carry.Hold));
        // Carry.Reload starts and ends the free hand at Grip + Support, which is right only where
        // Support is measured from the grip. One-handed carries measure it in the model, so they
        // keep their hold instead. The clip lasts 2 seconds, so a ReloadSpeed of 2 finishes it in
        // one.
        var reload = layer
            .Add("Reload", ByWeapon(carry => carry.IsTwoHanded ? carry.Reload() : carry.Hold))
            .SpeedFrom(BodyNames.ReloadSpeed)
            .With(new kv_AnimatorReloadEvent())
            .With(Releasing(BothArms));
        layer.FromAnyTo(reload, Fade).When(BodyNames.UpperState, (int)PlayerFPState.Reloading);
        reload.To(hold, Fade).Unless(BodyNames.UpperState, (int)PlayerFPState.Reloading);
        return hold;
    }

    private static (GraphLayer Layer, GraphState Left, GraphState Right) AddFlinches(AnimatorGraph graph)
    {
        // Calm has no motion and adds nothing to the layers below. The flinch clips begin and end
        // at zero angles, so they can cut in and out with no fade and still not jump.
        var layer = graph.AddLayer(new() { IsAdditive = true });
        var calm = layer.Add("Calm");
        return (
            layer,
            layer.Add("Left Hit", BodyClips.Flinch(-1)).Then(calm, 0),
            layer.Add("Right Hit", BodyClips.Flinch(1)).Then(calm, 0)
        );
    }

    /// <summary>
    /// The first number is the kick in metres and the second the length in seconds. A kick of 0.04
    /// throws the weapon back 4 cm, lifts it 1 cm and tips it by 3.6 degrees. Types without a case
    /// of their own get the heavier kick of 0.09.
    /// </summary>
    private static MotionClip ShotOf(GunType type) =>
        type switch
        {
            GunType.Machinegun => Carry.Rifle.Fire(0.04f, 0.12f),
            GunType.Pistol => Carry.Pistol.Fire(0.07f, 0.2f),
            GunType.Melee => Carry.Fist.Strike(),
            GunType.Grenade => Carry.Fist.Throw(),
            _ => Carry.Rifle.Fire(0.09f, 0.35f),
        };

    /// <summary>Picks a clip by the weapon type. With weapons blocked, the arms are left to the layer below.</summary>
    private static LineBlend ByWeapon(Func<Carry, MotionClip> clipOf)
    {
        // The empty clip below copies the rifle clip's length and looping, because blended clips
        // are stretched to one length and a different one would change the pace.
        var (rifle, fist) = (clipOf(Carry.Rifle), clipOf(Carry.Fist));
        return new LineBlend(
            BodyNames.GunType,
            (WeaponsBlocked, new ClipBuilder("Empty hands", rifle.Length, rifle.Loops).Build()),
            ((int)GunType.Shotgun, rifle),
            ((int)GunType.Sniper, rifle),
            ((int)GunType.Pistol, clipOf(Carry.Pistol)),
            ((int)GunType.Grenade, fist),
            ((int)GunType.Melee, fist),
            ((int)GunType.Launcher, rifle),
            ((int)GunType.None, fist)
        );
    }

    /// <summary>Hands some limbs over to a state's clip for as long as it plays.</summary>
    private static kv_AnimatorIKBlendEvent Releasing(AffectParts parts) =>
        new()
        {
            affectParts = parts,
            smoothness = QuickFade,
            outSmoothness = Fade,
        };
}
