/*
 * Lets a component receive the pointer data when the pointer leaves.
 */
namespace CasualQuiz.Platform;

public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
