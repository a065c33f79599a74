/*
 * Holds the queue through which contact and trigger events reach components. Steps, bursts and
 * removals append entries while they work; Flush then walks the queue and hands each entry to
 * Deliver, which calls the matching listeners on the target node. Queueing first keeps listener
 * code out of the loops over bodies and triggers.
 */
using Deepcrust.Engine.Scene;

namespace Deepcrust.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Deliver tells contacts from triggers by Kind &lt;= ContactEnd, so the contact kinds must
    /// stay ahead of the trigger kinds.
    /// </summary>
    private enum EventKind : byte
    {
        ContactBegin,
        ContactStay,
        ContactEnd,
        TriggerEnter,
        TriggerStay,
        TriggerExit,
    }

    private struct PendingEvent
    {
        public EventKind Kind;
        public Node Target;
        public Contact Contact;
        public TriggerContact Trigger;
    }

    private readonly List<PendingEvent> _events = new();
    /// <summary>
    /// Refilled for each event, so a listener may change its node's components during delivery
    /// without disturbing the loop. One shared list is enough because _flushing rules out nested
    /// deliveries.
    /// </summary>
    private readonly List<Component> _listeners = new();
    private bool _flushing;

    /// <summary>
    /// Delivers the queued events in order. Events raised while delivering (a listener disabling a body
    /// or trigger) join the end of the same queue, so no listener is ever called from inside another.
    /// </summary>
    private void Flush()
    {
        if (_flushing) return;
        _flushing = true;
        try
        {
            // Count is read again on each pass, which is how events added during delivery get
            // their turn.
            for (var i = 0; i < _events.Count; i++) Deliver(_events[i]);
        }
        finally
        {
            _events.Clear();
            _flushing = false;
        }
    }

    private void Deliver(in PendingEvent e)
    {
        var node = e.Target;
        if (node.IsDestroyed) return;
        var isContact = e.Kind <= EventKind.ContactEnd;
        _listeners.Clear();
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (isContact ? c is IContactListener : c is ITriggerListener) _listeners.Add(c);
        }
        foreach (var c in _listeners)
        {
            // Tested just before the call, since an earlier listener may have disabled this one.
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (e.Kind)
                {
                    case EventKind.ContactBegin: ((IContactListener)c).OnContactBegin(e.Contact); break;
                    case EventKind.ContactStay: ((IContactListener)c).OnContactStay(e.Contact); break;
                    case EventKind.ContactEnd: ((IContactListener)c).OnContactEnd(e.Contact); break;
                    case EventKind.TriggerEnter: ((ITriggerListener)c).OnTriggerEnter(e.Trigger); break;
                    case EventKind.TriggerStay: ((ITriggerListener)c).OnTriggerStay(e.Trigger); break;
                    default: ((ITriggerListener)c).OnTriggerExit(e.Trigger); break;
                }
            }
            catch (Exception ex)
            {
                Runtime.ErrorSink(ex, c.GetType().Name + "." + e.Kind);
            }
        }
    }
}
