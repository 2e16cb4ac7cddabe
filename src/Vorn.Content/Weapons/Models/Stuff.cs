namespace Vorn.Content;

/// <summary>What a piece of a weapon is made of; each value is its own RGB code.</summary>
internal enum Stuff
{
    /// <summary>Takes the weapon's finish or camouflage.</summary>
    Painted = 0xFFFFFF,

    /// <summary>A darker panel of the same finish.</summary>
    Shaded = 0xC4C4C4,
    Steel = 0x59616B,
    Bright = 0xB4BCC4,
    Polymer = 0x383C43,
    Hollow = 0x15171A,
    Wood = 0x9A6238,
    Brass = 0xD9A843,
    Red = 0xC9402F,
    Yellow = 0xF2BE3C,
    Olive = 0x66703F,
    Rag = 0xE4DAC0,
    Lens = 0x3F86B8,

    /// <summary>Shines by itself: sight dots.</summary>
    GreenDot = 0x8CFF6A,
    RedDot = 0xFF3020,
}
