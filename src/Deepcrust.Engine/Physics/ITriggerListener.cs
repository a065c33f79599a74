namespace Deepcrust.Engine.Physics;

/// <summary>
/// Implemented by components on a trigger's node (or a body's node) to hear overlaps, after the physics
/// step that found them. Only active and enabled components hear.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(TriggerContact contact) { }
    void OnTriggerStay(TriggerContact contact) { }
    void OnTriggerExit(TriggerContact contact) { }
}
