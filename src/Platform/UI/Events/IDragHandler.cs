/*
 * Lets a component receive pointer data, including its delta, during a drag.
 */
namespace CasualQuiz.Platform;

public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
