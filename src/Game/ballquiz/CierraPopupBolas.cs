namespace CasualQuiz.Game;

/// <summary>On a popup: its close control closes it with the popup kit's animation.</summary>
public class CierraPopupBolas : Behaviour
{
    public void Cierra() => PopupKit.Close(gameObject);
}
