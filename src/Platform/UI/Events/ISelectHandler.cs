/*
 * Lets a component hear of its selection, with base event data.
 */
namespace CasualQuiz.Platform;

public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
