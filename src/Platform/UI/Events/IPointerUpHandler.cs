/*
 * Lets a component receive the pointer data of a release.
 */
namespace CasualQuiz.Platform;

public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
