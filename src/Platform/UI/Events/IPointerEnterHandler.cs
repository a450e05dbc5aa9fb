/*
 * Lets a component receive the pointer data when the pointer enters.
 */
namespace CasualQuiz.Platform;

public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
