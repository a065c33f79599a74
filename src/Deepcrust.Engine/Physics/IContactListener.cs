namespace Deepcrust.Engine.Physics;

/// <summary>
/// Implemented by components on a body's node to hear its contacts, after the physics step that found
/// them (begin in the first step of a contact, stay in each later one, end in the step it ends or when
/// either body is disabled). Only active and enabled components hear.
/// </summary>
public interface IContactListener
{
    void OnContactBegin(Contact contact) { }
    void OnContactStay(Contact contact) { }
    void OnContactEnd(Contact contact) { }
}
