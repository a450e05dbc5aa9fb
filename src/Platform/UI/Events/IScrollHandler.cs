/*
 * Lets a component receive scrolling, whose amount is in the data's scrollDelta.
 */
namespace CasualQuiz.Platform;

public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
