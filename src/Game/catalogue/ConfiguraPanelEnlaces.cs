namespace CasualQuiz.Game;

/// <summary>A list template of a link list: its button and its records.</summary>
public class ConfiguraPanelEnlaces : Behaviour
{
    public GameObject botonAppEnlace;
    public List<ItemEnlaces> itemListEnlaces = new();
}
