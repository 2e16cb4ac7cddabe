/*
 * Tracks a session's progress; Network enters rooms only from Ready.
 */
namespace Vorn.Net;

internal enum Stage
{
    Connecting,
    Ready,
    Entering,
    InRoom,
    Leaving,
}
