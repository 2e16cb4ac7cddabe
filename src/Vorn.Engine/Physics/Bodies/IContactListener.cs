namespace Vorn.Engine;

/// <summary>A component that hears when a falling body and a collider begin to touch, on either side.</summary>
public interface IContactListener
{
    void OnContact(Contact contact);
}
