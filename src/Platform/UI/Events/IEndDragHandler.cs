/*
 * Lets a component receive the pointer data when a drag ends.
 */
namespace CasualQuiz.Platform;

public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
