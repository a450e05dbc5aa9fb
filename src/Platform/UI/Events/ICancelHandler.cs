/*
 * Lets a component receive a cancel, with base event data only.
 */
namespace CasualQuiz.Platform;

public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
