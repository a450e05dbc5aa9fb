/*
 * Lets a component receive the pointer data of a drop.
 */
namespace CasualQuiz.Platform;

public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
