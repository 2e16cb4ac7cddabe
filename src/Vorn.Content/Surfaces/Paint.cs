namespace Vorn.Content;

/// <summary>The colours that maps and props may use; each value is its own RGB code.</summary>
public enum Paint
{
    /// <summary>The colour of the team on whose half the piece stands.</summary>
    Team = -1,
    White = 0xF2EFE6,
    Chalk = 0xD9D4C5,
    Grey = 0xB0AEA8,
    Steel = 0x7F8A94,
    Tarmac = 0x7A7B80,
    Slate = 0x505A66,
    Black = 0x2C3036,
    Red = 0xC24B3A,
    Rust = 0xA5623F,
    Orange = 0xE6863A,
    Yellow = 0xF2BE3C,
    Lamp = 0xFFEFC2,
    Sand = 0xE3C592,
    Cream = 0xEFDDB8,
    Ochre = 0xD6A466,
    Clay = 0xC98462,
    Timber = 0xC29862,
    Brown = 0x80603F,
    Earth = 0xA1825A,
    Khaki = 0xB3A678,
    Olive = 0x737D4E,
    Meadow = 0x86A551,
    Leaf = 0x5F9147,
    Pine = 0x3E6F4C,
    Green = 0x4F9168,
    Teal = 0x3C9A9C,
    Blue = 0x3F77B5,
    Glass = 0x4F7287,
    Mist = 0x9FB2C2,
}
