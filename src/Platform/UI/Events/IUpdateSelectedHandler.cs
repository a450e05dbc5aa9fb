/*
 * Lets a component receive updates while selected, with base event data.
 */
namespace CasualQuiz.Platform;

public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
