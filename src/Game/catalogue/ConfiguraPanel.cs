namespace CasualQuiz.Game;

/// <summary>A list template of the catalogue: one group of apps, all free or all paid, with their button and age icons.</summary>
public class ConfiguraPanel : Behaviour
{
    public enum SISTEMA_PAGO_LISTA
    {
        APP_GRATIS = 0,
        APP_PAGO = 1,
    }

    public SISTEMA_PAGO_LISTA AplicacionesDe;
    public GameObject botonApp;
    public Sprite iconoPegi_3;
    public Sprite iconoPegi_7;
    public Sprite iconoPegi_12;
    public Sprite iconoPegi_16;
    public Sprite iconoPegi_18;
    public List<Item> itemList = new();

    /// <summary>The age icon of a rating.</summary>
    public Sprite IconoDe(Item.EDAD edad) => edad switch
    {
        Item.EDAD.PEGI_3 => iconoPegi_3,
        Item.EDAD.PEGI_7 => iconoPegi_7,
        Item.EDAD.PEGI_12 => iconoPegi_12,
        Item.EDAD.PEGI_16 => iconoPegi_16,
        _ => iconoPegi_18,
    };
}
