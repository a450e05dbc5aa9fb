namespace CasualQuiz.Game;

/// <summary>Marks the object where a designer keeps the category settings of this quiz; it does nothing at run time.</summary>
public class TofCategoryCreator : Behaviour
{
}
