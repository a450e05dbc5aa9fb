/*
 * Lets a component receive pointer data for a drag still only possible.
 */
namespace CasualQuiz.Platform;

public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
