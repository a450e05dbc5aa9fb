/*
 * Lets a component receive a submit, which Button treats as a press.
 */
namespace CasualQuiz.Platform;

public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
