/*
 * Lets a component receive the pointer data when a drag begins.
 */
namespace CasualQuiz.Platform;

public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
