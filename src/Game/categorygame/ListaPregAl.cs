namespace CasualQuiz.Game;

/// <summary>Holds the question list of one category on its question-list template.</summary>
public class ListaPregAl : Behaviour
{
    public List<ItemPregunta> preguntasNuevas = new();
}
