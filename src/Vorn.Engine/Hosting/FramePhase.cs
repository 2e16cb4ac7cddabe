namespace Vorn.Engine;

/// <summary>The places in a frame where a subsystem does its work, in the order in which they come.</summary>
public enum FramePhase
{
    /// <summary>Incoming network messages.</summary>
    Messages,

    /// <summary>The devices are sampled, once.</summary>
    Input,

    /// <summary>Pointer and key events reach the interface.</summary>
    InterfaceEvents,

    /// <summary>Each physics step, after the components' fixed updates.</summary>
    PhysicsStep,

    /// <summary>Once a frame, after the physics steps that were due and before the components' updates.</summary>
    AfterPhysics,

    /// <summary>After updates, routines and timed calls.</summary>
    Navigation,

    /// <summary>Animators and inverse kinematics, before the late pass.</summary>
    Animation,

    /// <summary>After the late pass, destruction and scene loads: particles, trails and whatever follows a final pose.</summary>
    Effects,

    InterfaceLayout,

    Audio,

    /// <summary>Outgoing network messages, last of all. The host draws afterwards.</summary>
    Outgoing,
}
