/*
 * Lets a component receive the pointer data of a press.
 */
namespace CasualQuiz.Platform;

public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
