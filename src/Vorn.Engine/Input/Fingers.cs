/*
 * Collects finger reports between frames and turns them into touches when sampled. Place, Drag and
 * Lift only alter contacts; Sample then moves each contact on by one step and drops those that
 * have ended. A contact lives until its Ended touch is reported, so a tap that falls between two
 * frames still gives Began in one and Ended in the next.
 */
using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>Turns finger reports into one touch for each finger and frame. Every touch both begins and ends.</summary>
internal sealed class Fingers
{
    private readonly List<Contact> contacts = [];
    private readonly List<Touch> touches = [];

    /// <summary>
    /// A view of the list that Sample clears and refills, so don't keep it past the next Sample.
    /// </summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    public void Place(int id, Vector2 position)
    {
        if (Down(id) is { } contact)
            contact.Position = position;
        else
            contacts.Add(new Contact(id, position));
    }

    public void Drag(int id, Vector2 position) => Down(id)?.Position = position;

    public void Lift(int id) => Down(id)?.Lifted = true;

    public void LiftAll()
    {
        foreach (var contact in contacts)
            contact.Lifted = true;
    }

    public void Sample()
    {
        touches.Clear();
        foreach (var contact in contacts)
        {
            // A second tap under the same id waits until the first has ended.
            if (!IsReported(contact.Id))
                touches.Add(contact.Advance());
        }
        contacts.RemoveAll(static contact => contact.Ended);
    }

    private bool IsReported(int id)
    {
        foreach (var touch in touches)
        {
            if (touch.FingerId == id)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Passes over lifted contacts, so a finger put down again before its lift was reported gets a
    /// contact of its own.
    /// </summary>
    private Contact? Down(int id)
    {
        foreach (var contact in contacts)
        {
            if (contact.Id == id && !contact.Lifted)
                return contact;
        }
        return null;
    }

    private sealed class Contact(int id, Vector2 start)
    {
        public readonly int Id = id;
        public Vector2 Position = start;
        public bool Lifted;
        public bool Ended;
        private Vector2 reported = start;
        private bool began;

        public Touch Advance()
        {
            // The first touch ignores drags and lifts, which show a frame later: placed at (10,
            // 10) and dragged to (15, 10) before sampling, it reads Began at (10, 10), then Moved
            // by (5, 0).
            if (!began)
            {
                began = true;
                return new Touch(Id, reported, Vector2.Zero, TouchPhase.Began);
            }

            var delta = Position - reported;
            reported = Position;
            Ended = Lifted;
            var whileDown = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            return new Touch(Id, Position, delta, Ended ? TouchPhase.Ended : whileDown);
        }
    }
}
