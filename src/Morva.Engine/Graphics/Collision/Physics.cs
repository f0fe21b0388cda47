/*
 * Keeps the enabled box colliders of the current game loop, answers ray queries against them and
 * tells listeners when boxes meet, stay together or part. Colliders join and leave through Add and
 * Remove as they are switched on and off. In the loop's trigger phase Step finds this frame's
 * contacts, compares them with the last frame's and calls the listeners. A contact is directed,
 * its listening collider first, so two listening boxes make two entries.
 */
using System.Runtime.InteropServices;

namespace Morva.Engine.Graphics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance);

/// <summary>Rays and contacts among the enabled box colliders.</summary>
public sealed class Physics
{
    private readonly List<BoxCollider> _colliders = [];
    /// <summary>
    /// Scratch for FindContacts: the colliders already measured in this pass. It is empty between
    /// steps.
    /// </summary>
    private readonly List<(BoxCollider Collider, OrientedBox Box, Bounds Bounds, bool Listens)> _placed = [];
    private List<(BoxCollider A, BoxCollider B)> _contacts = [];
    private List<(BoxCollider A, BoxCollider B)> _earlierContacts = [];

    /// <summary>Made by the loop when the first collider is enabled.</summary>
    public Physics() => GameLoop.Current.Hook(Phase.Triggers, Step);

    private static Physics Current => GameLoop.Current.Service<Physics>();

    /// <summary>Finds the nearest collider that a ray enters within a distance. One that the ray starts in does not count.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RayHit hit)
    {
        hit = default;
        if (direction == Vector3.Zero)
            return false;

        // Entry counts in lengths of the direction, so a unit vector makes its result a distance
        // in the world.
        direction = Vector3.Normalize(direction);
        foreach (var collider in Current._colliders)
        {
            if ((layerMask >> collider.Owner.Layer & 1) != 0 && collider.IsActiveAndEnabled
                && collider.Box.Entry(origin, direction) is { } distance && distance <= maxDistance)
            {
                // Shrinking the limit leaves the nearest hit: entries at 5, 8 and 3 set it to 5,
                // skip 8, then set it to 3.
                maxDistance = distance;
                hit = new RayHit(collider, origin + direction * distance, distance);
            }
        }
        return hit.Collider is not null;
    }

    internal static void Add(BoxCollider collider) => Current._colliders.Add(collider);

    internal static void Remove(BoxCollider collider) => Current._colliders.Remove(collider);

    /// <summary>
    /// Listeners run only once the contacts are found, so one that enables or disables a collider
    /// does not disturb the walk over the list.
    /// </summary>
    private void Step()
    {
        (_contacts, _earlierContacts) = (_earlierContacts, _contacts);
        FindContacts();
        foreach (var contact in _earlierContacts)
        {
            if (!_contacts.Contains(contact))
                Tell(contact, static (listener, other) => listener.OnTriggerExit(other));
        }
        foreach (var contact in _contacts)
        {
            if (_earlierContacts.Contains(contact))
                Tell(contact, static (listener, other) => listener.OnTriggerStay(other));
            else
                Tell(contact, static (listener, other) => listener.OnTriggerEnter(other));
        }
    }

    private void FindContacts()
    {
        _contacts.Clear();
        foreach (var collider in _colliders)
        {
            var box = collider.Box;
            var bounds = box.Bounds;
            bool listens = collider.Owner.Get<ITriggerListener>() is not null;
            // Comparing only with colliders placed earlier tests each pair once and no box with
            // itself.
            foreach (ref readonly var other in CollectionsMarshal.AsSpan(_placed))
            {
                if (!(listens || other.Listens) || !bounds.Overlaps(other.Bounds) || !box.Overlaps(other.Box))
                    continue;
                if (listens)
                    _contacts.Add((collider, other.Collider));
                if (other.Listens)
                    _contacts.Add((other.Collider, collider));
            }
            _placed.Add((collider, box, bounds, listens));
        }
        _placed.Clear();
    }

    private static void Tell((BoxCollider A, BoxCollider B) contact, Action<ITriggerListener, BoxCollider> message)
    {
        var components = contact.A.Owner.Components;
        // Checked before each component, since a listener may switch off either collider or change
        // the list. A collider switched off since the last frame gets no exit here.
        for (int i = 0; i < components.Count && contact.A.IsActiveAndEnabled && contact.B.IsActiveAndEnabled; i++)
        {
            if (components[i] is not ITriggerListener listener || !components[i].IsAlive())
                continue;

            try
            {
                message(listener, contact.B);
            }
            catch (Exception error) when (Faults.Survive(error))
            {
            }
        }
    }
}
