/*
 * Lets a component hear of its deselection, with base event data.
 */
namespace CasualQuiz.Platform;

public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(BaseEventData eventData);
}
