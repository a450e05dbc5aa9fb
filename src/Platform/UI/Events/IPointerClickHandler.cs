/*
 * Lets a component receive clicks; Button checks the pointer button itself.
 */
namespace CasualQuiz.Platform;

public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
